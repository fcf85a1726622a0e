/*
 * Init binds each button to its action: two switch a state kept elsewhere and show the answer as a
 * picture, two open other panels, and one folds the extra buttons in or out. Only the fold-out's
 * state is held here, in OtherObjIsOpen.
 */
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The buttons for the hint mode and for leaving, and a fold-out with sound and feedback.</summary>
[UI(LabUI_NameEnum.PanelOptionBtns, 5, "", null, null)]
public sealed class LabUI_OptionBtn : LabUI_PanelBase
{
    /// <summary>The hint mode is off; it is on.</summary>
    public Sprite[] hintbtnSprites = [];

    /// <summary>The sound is on; it is muted.</summary>
    public Sprite[] audiobtnSprites = [];

    [UIComponentPath("提示Btn")] private Button HintBtn = null!;
    [UIComponentPath("提示Btn")] private Image HintImg = null!;
    [UIComponentPath("其他功能Btn")] private Button OtherBtn = null!;
    [UIComponentPath("其他功能")] private UIPanelAnimation OtherAnim = null!;
    [UIComponentPath("退出Btn")] private Button QuitBtn = null!;
    [UIComponentPath("其他功能/声音Btn")] private Button AudioBtn = null!;
    [UIComponentPath("其他功能/声音Btn")] private Image AudioImg = null!;
    [UIComponentPath("其他功能/反馈Btn")] private Button feedbackBtn = null!;
    private bool OtherObjIsOpen;

    public override void Init()
    {
        base.Init();
        // The picture follows the value that the call returns, so no copy of the hint mode can
        // drift from the manager's. Without a manager the result is null.
        HintBtn.Clicked.Add(() => Show(HintImg, hintbtnSprites, LabStepManager.instance?.ChangeHintSwitch()));
        AudioBtn.Clicked.Add(() => Show(AudioImg, audiobtnSprites, LabSoundTool.instance?.Mute()));
        OtherBtn.Clicked.Add(ToggleFoldOut);
        QuitBtn.Clicked.Add(() => OpenUIPanel(LabUI_NameEnum.退出实验提示Panel, []));
        feedbackBtn.Clicked.Add(() => OpenUIPanel(LabUI_NameEnum.FeedBack, []));
    }

    /// <summary>
    /// True picks the second sprite, false or null the first. With fewer than two sprites the image
    /// stays as it is.
    /// </summary>
    private static void Show(Image image, Sprite[] sprites, bool? isSet)
    {
        if (sprites.Length >= 2)
            image.Sprite = sprites[isSet == true ? 1 : 0];
    }

    private void ToggleFoldOut()
    {
        // The flag starts false, so the first click opens. It flips at the click, without waiting
        // for an animation to end.
        OtherObjIsOpen = !OtherObjIsOpen;
        if (OtherObjIsOpen)
            OtherAnim.OpenAnimation();
        else
            OtherAnim.CloseAnimation();
    }
}
