using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>A panel for one error text, hidden until there is one.</summary>
public sealed class ErrorLoadTest : Component
{
    public Text? errorinfo;

    private static ErrorLoadTest? _intance;

    public static ErrorLoadTest? intance => _intance;

    public void ShowErrorInfo(string _info)
    {
        Owner.SetActive(true);
        errorinfo.OrNull()?.Content = _info;
    }

    protected override void Wake()
    {
        _intance = this;
        GameObjectTools.SetActive(Owner, false);
    }

    protected override void OnDestroy() => Forget(ref _intance);
}
