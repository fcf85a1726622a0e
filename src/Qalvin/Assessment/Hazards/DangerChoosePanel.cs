/*
 * Puts a question about the hazard that was pressed. OnEnter takes the hazard's position and its
 * item, keeps both for the confirm button and fills the toggles. Confirming compares the chosen
 * toggle's index with that of the right option. A wrong choice closes the panel with a message,
 * while a right one hands the hazard to DangerManager to be counted and scored.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Steps.Scripts;

namespace Qalvin.Assessment.Hazards;

/// <summary>Shows a pressed hazard close up, and offers three descriptions of what is wrong.</summary>
[UI(UIPanelNameEnum.隐患选择UI, 5)]
public sealed class DangerChoosePanel : UIPanelBase
{
    public Toggle? ToggleA, ToggleB, ToggleC;
    public Text? ToggleALable, ToggleBLable, ToggleCLable;

    /// <summary>For a remark by the lab's script; a right choice empties it.</summary>
    public Text? Hint;

    public RawImage? rawimage;
    public Button? SureBtn;
    public UIPanelAnimation? anim;

    [NotSaved] public List<Toggle> toggles = [];
    [NotSaved] public DangerInfo? cur_DangerInfo;
    [NotSaved] public DangerItem? cur_DangerObj;

    public override void Init()
    {
        base.Init();
        toggles = [.. new[] { ToggleA, ToggleB, ToggleC }.OfType<Toggle>()];
        SureBtn?.Clicked.Add(OnClickSureBtn);
        rawimage?.Texture = DangerManager.Picture;
    }

    /// <param name="objects">The hazard's position, from 1, and its item.</param>
    public override void OnEnter(object?[] objects)
    {
        // Position 1 reads DangerInfos[0]. A position outside the list, such as 0, gives null, and
        // the panel is not opened.
        if (objects is not [int position, DangerItem item, ..]
            || DangerManager.instance?.DangerInfos.ElementAtOrDefault(position - 1) is not { } hazard)
            return;
        (cur_DangerInfo, cur_DangerObj) = (hazard, item);
        foreach (var (i, (toggle, label)) in toggles.Zip([ToggleALable, ToggleBLable, ToggleCLable]).Index())
        {
            // With only two options the third lookup gives null, so toggle C is hidden.
            var option = hazard.options?.ElementAtOrDefault(i);
            toggle.Owner.SetActive(option is not null);
            label?.Content = option ?? "";
        }
        OnEnter();
        DownUIPanel(UIPanelNameEnum.Tishi);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // ResetOption locks the toggles on exit, so they depend on this callback to become usable
        // again.
        anim?.OpenAnimation(OpenOptionEnable);
    }

    public override void OnExit()
    {
        anim?.CloseAnimation();
        ResetOption();
    }

    public void OpenOptionEnable() => toggles.ForEach(toggle => toggle.Interactable = true);

    public void ResetOption() => toggles.ForEach(toggle => (toggle.IsOn, toggle.Interactable) = (false, false));

    public void OnClickSureBtn()
    {
        var chosen = toggles.FindIndex(toggle => toggle.IsOn);
        if (chosen < 0)
            return;
        // With options x, y, z and correct option y, toggle B has index 1 and matches. An answer
        // that is not among the options gives -1, which no chosen index equals.
        if (chosen == cur_DangerInfo?.GetGetAnswerIndex())
            OnChooseSure();
        else
            OnChooseError();
    }

    public void OnChooseError()
    {
        OnExit();
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.Tishi, ["选择错误，请重新选择"]);
    }

    public void OnChooseSure()
    {
        if (cur_DangerInfo is null || cur_DangerObj is null || DangerManager.instance is not { } manager)
            return;
        Hint?.Content = "";
        OnExit();
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.隐患选择完成提示, [cur_DangerInfo]);
        manager.CloseDangerCamera();
        cur_DangerObj.Owner.SetActive(false);
        manager.FinisheDanger(cur_DangerInfo);
        // Sent last, because a script may respond by opening the finished view, which turns the
        // camera on again; closing the camera afterwards would blank it.
        if (cur_DangerObj.method.Length > 0)
            StepScript.Send(cur_DangerObj.method);
    }
}
