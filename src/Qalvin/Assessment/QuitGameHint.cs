/*
 * Puts a confirmation before leaving the lab: one button hands over to ExperimentOver, while the
 * other only closes this panel.
 */
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment;

/// <summary>Asks whether the student really wants to leave the lab.</summary>
[UI(UIPanelNameEnum.退出实验警示UI, 5)]
public sealed class QuitGameHint : UIPanelBase
{
    public Button? ok;
    public Button? close;

    public override void Init()
    {
        base.Init();
        ok?.Clicked.Add(OnClickQuitBtn);
        close?.Clicked.Add(OnClickClose);
    }

    /// <summary>
    /// Without an ExperimentOver component the click does nothing.
    /// </summary>
    public void OnClickQuitBtn() => ExperimentOver.intance?.OnclickOverBtn();

    public void OnClickClose() => OnExit();
}
