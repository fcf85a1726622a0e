using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Assessment;

/// <summary>The result panel. Its button leads on to the outcome of the upload.</summary>
[UI(UIPanelNameEnum.实验结束Hint, 5)]
public sealed class GameOverTishi : UIPanelBase
{
    public Button? OverBtn;
    public Text? Lable;

    public override void Init()
    {
        base.Init();
        OverBtn?.Clicked.Add(OnClickBtn);
    }

    public void SetLable(string s) => Lable?.Content = s;

    public void OnClickBtn()
    {
        OnExit();
        OpenUIPanel(UIPanelNameEnum.成绩上传Hint);
        ClickSystemBtn.instance?.StartMenuState();
    }
}
