using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>The older runtime's panels; on the lab scene's object with <see cref="ObjectID"/>.</summary>
public sealed class UIPanelManager : PanelManager<UIPanelNameEnum, UIPanelBase>
{
    public const int ObjectID = 3;

    private static UIPanelManager? _instance;

    public static UIPanelManager? Instance => _instance;

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    protected override PanelPlacement<UIPanelNameEnum>? PlacementOf(UIPanelNameEnum name, UIPanelBase panel) =>
        UIAttribute.GetUIPanelInfoOfUIEnum(name, panel);

    /// <summary>The error of the failed creation follows.</summary>
    protected override bool LogDeadTemplate(string name)
    {
        Log.Error("未在testui资源中找到：" + name);
        return false;
    }
}
