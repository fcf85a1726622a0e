using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Teaching;

/// <summary>The cover that hides the lab until its run begins.</summary>
public sealed class CoverUI : Component
{
    public static CoverUI? instance;

    /// <summary>The name that a hosting web page has sent; until then the authored one shows.</summary>
    public static string LabName = "";

    public Text? labName;

    public IEnumerator ISetLabName()
    {
        while (string.IsNullOrEmpty(LabName))
            yield return Wait.PhysicsStep;
        labName?.Content = LabName;
    }

    public void OnClickBeginBtn()
    {
        Owner.SetActive(false);
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.开始原理图);
        Log.Info("CoverUI打开开局原理图");
    }

    protected override void Wake() => instance = this;

    protected override void Start() => StartRoutine(ISetLabName());

    protected override void OnDestroy() => Forget(ref instance);
}
