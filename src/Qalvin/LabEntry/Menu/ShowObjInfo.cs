using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>Shows a name at a point of the screen.</summary>
[UI(UIPanelNameEnum.ObjInfoShow, 5)]
public sealed class ShowObjInfo : UIPanelBase
{
    public RectTransform? rect_2;
    public Text? infoLable2;

    public static ShowObjInfo? instance => UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.ObjInfoShow) as ShowObjInfo;

    public void Show(Vector2 pos, string info)
    {
        rect_2?.Owner.SetActive(true);
        rect_2?.Position = new Vector3(pos, 0);
        infoLable2?.Content = info;
    }

    public override void OnExit() => rect_2?.Owner.SetActive(false);
}
