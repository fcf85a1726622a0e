using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Targets;

namespace Qalvin.Steps.Hints;

/// <summary>A tip whose confirm button is a step target. Scripts fill and show it with <c>ToolScript.SetTiShiUIPro</c>.</summary>
public sealed class TiShiPro : Component
{
    public static TiShiPro? Instance;

    public Button? btn_Ensure;
    public UI_MessageItem? btn_SMG;
    public TishiText? content;

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        btn_Ensure = Transform.Find("OKBtn")?.Get<Button>();
        btn_SMG = Owner.GetInChildren<UI_MessageItem>();
        content ??= Transform.Find("Scroll View/Viewport/tishiText")?.Get<TishiText>();
        // A bound call runs before the listeners, so a completion that shows the next tip is not undone.
        btn_Ensure?.Clicked.Bind(this, nameof(Hide));
        Hide();
    }

    protected override void OnDestroy() => Forget(ref Instance);

    /// <summary>What the OK button does; a bound call must be public.</summary>
    public void Hide() => Owner.SetActive(false);
}
