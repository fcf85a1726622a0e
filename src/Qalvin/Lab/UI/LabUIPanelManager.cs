using Qalvin.Engine;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The newer runtime's panels; one in each lab scene.</summary>
public sealed class LabUIPanelManager : PanelManager<LabUI_NameEnum, LabUI_PanelBase>
{
    private static LabUIPanelManager? _instance;

    public static LabUIPanelManager? Instance => _instance;

    /// <summary>Shows the panel with that exact name or decimal value.</summary>
    public LabUI_PanelBase? ShowPanel(string name) =>
        Enum.TryParse<LabUI_NameEnum>(name, out var panel) ? ShowPanel(panel) : null;

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    protected override PanelPlacement<LabUI_NameEnum>? PlacementOf(LabUI_NameEnum name, LabUI_PanelBase panel) =>
        UIAttribute.GetUIPanelInfoOfUIEnum(name, panel);

    /// <summary>The newer runtime says only this, and no error follows.</summary>
    protected override bool LogDeadTemplate(string name)
    {
        Log.Info("实例化UI时没有找到对象：" + name);
        return true;
    }
}
