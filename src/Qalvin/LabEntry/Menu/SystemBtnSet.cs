/*
 * Passes clicks in the system menu on to panels, the save or the end of the experiment. Where a
 * singleton is missing, its call is skipped without a message.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>What the buttons of the system menu do.</summary>
public sealed class SystemBtnSet : Component
{
    public SceneObject? BtnsParent;

    public void OnClickSystem() => BtnsParent?.SetActive(!BtnsParent.IsActiveSelf);

    public void OnClickSave() => GameControl.instance?.PostGameInfo(() => Tell("存档成功！"), () => Tell("存档失败，请稍后再试。"));

    public void OnClickSubmitScores()
    {
        // A scoreid of 1 only brings up the notice; 2 ends the experiment.
        if (GetGameInfo.gameHistoryInfo_getAndpost.scoreid > 1)
            ExperimentOver.intance?.gameover(false);
        else
            Tell("至少需要完成一遍完整的实验循环！");
    }

    /// <summary>
    /// The pattern fails on null as well as on empty text, so both give the fallback.
    /// </summary>
    public void OnClickSummary() =>
        Tell(GetGameInfo.SetShowInfo() is { Length: > 0 } summary ? summary : "尚未获取到实验概况。");

    public void OnClickQuit() => UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.退出实验警示UI);

    public void OnClickHelp() => UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.实验帮助);

    public void OnClickFeedback() => UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.反馈);

    /// <summary>Has no effect: the window's size is the student's to choose.</summary>
    public void OnClickFullScreen() { }

    /// <summary>
    /// The method is named by a string, so the compiler won't catch a rename.
    /// </summary>
    private static void Tell(string text) => UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.Tishi, "ShowTishi", text);
}
