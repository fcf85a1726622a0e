/*
 * Registers the panel templates for step hints, automatic operation, loading, the result, the
 * upload and leaving. AddTo builds each one once and adds it to the app's lab panels, along with
 * the big step button as a resource. Each method lays out a root named after its UIPanelNameEnum
 * value and attaches the component that drives it, with its fields already pointing at the
 * controls. UploadPictures and UploadIcon are public because EndPanels builds its own upload
 * dialog from them.
 */
using Qalvin.Assessment;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using static Qalvin.Content.LabKit.Menu.MenuWidgets;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>The templates through which the steps and the assessment speak to the student.</summary>
internal sealed class MessagePanels : IAppPart
{
    /// <summary>
    /// The order is loading, success, failure, and both upload components receive the array as it
    /// stands, so keep it. Each read makes a new array.
    /// </summary>
    public static Sprite[] UploadPictures => [Icon.Loading.ToSprite(), Icon.Success.ToSprite(), Icon.Failure.ToSprite()];

    /// <summary>The icon of the upload's state, which its animator spins.</summary>
    public static Widget UploadIcon(Widget parent, string name)
    {
        // The turn ends at -360 degrees, which looks the same as 0, so the loop repeats without a
        // visible jump.
        var turn = new Track { Channel = Channel.EulerAngles, Keys = [new(0, Vector3.Zero), new(1, new Vector3(0, 0, -360))] };
        return parent.Icon(name, Icon.Loading, 56, parent.Theme.Accent)
            .With(Animator.Of(new AnimationClip { Name = "Turn", Loops = true, Tracks = [turn] }));
    }

    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(Hint(), AutomaticNotice(), LoadingBanner(), Result(), Upload(), Quit());
        app.Resources.Add(MenuFrame.BigStepButton());
    }

    /// <summary>
    /// It lies above the bench and blocks nothing, so that a step can be done while its hint is read. A dialog covers a step's
    /// hint, but not a message, which may be about the dialog.
    /// </summary>
    private static SceneObject Hint()
    {
        var card = Template(UIPanelNameEnum.Tishi).AsPanel().Skinned().Border(Theme.Lab.Accent with { A = 0.6f });
        // The width is the sum of the row: 16 + 24 + 16 + 416 + 16 + 72 + 16 = 576 for padding,
        // icon, text, button and gaps. Change the text's width or the button's together with it.
        // The height follows the text.
        card.AsRow(Alignment.Center, gap: 16).Padding(16, 12).Width(576).At(Alignment.Top, 0, 84).FitHeight().SlidesIn(0, 16);
        card.Icon("Icon", Icon.Hint, 24, card.Theme.Accent);
        // The initialisers also build the row, and they run as written, so the text comes before
        // the button. The canvas starts without an override of its sorting; TishiUI gets it
        // together with order 11, one above the dialogs' 10.
        return card.With(new TishiUI
        {
            layer = card.Object.Add(new Canvas()),
            messageOrder = MessageOrder,
            tishiinfo = card.HintText("tishiText", 416).Get<TishiText>(),
            Okbtn = card.Button("OKBtn", "确定").Size(72, 36).Get<Button>(),
            panelAnimation = card.Get<UIPanelAnimation>(),
        }).Object;
    }

    private static SceneObject AutomaticNotice()
    {
        var pill = Template(UIPanelNameEnum.AutomaticOperationHint).AsPanel().Skinned().ClickThrough();
        pill.AsRow(Alignment.Center).Padding(16, 0).Height(40).At(Alignment.Bottom, 0, 128).FitWidth();
        // At scale zero the pill stays invisible even once its root is shown, until its scale is
        // raised.
        pill.Rect.LocalScale = Vector3.Zero;
        return pill.With(new AutomaticOperationHint { tishiText = pill.Label("Text").Get<Text>() }).Object;
    }

    private static SceneObject LoadingBanner()
    {
        var root = Template(UIPanelNameEnum.拉取步骤信息Hint).ClickThrough();
        var banner = root.Panel("hintImg").AsRow(Alignment.Center).Size(264, 48).At(Alignment.Top);
        // Hung by a point below it, it is off the screen at height 0 and just under the countdown when it shows.
        banner.Rect.Pivot = new Vector2(0.5f, (132 + PopUpHint.ShownHeight) / 48);
        // At ShownHeight the bottom edge lies at ShownHeight - (132 + ShownHeight) = -132,
        // whatever that constant is. The banner, 48 high, then spans 84 to 132 below the screen's
        // top, while the countdown's tab ends at 40 + 36 = 76.
        banner.Rect.AnchoredPosition = Vector2.Zero;
        banner.Spinner("Spinner", 20);
        banner.Label("Text", "正在获取实验内容…");
        return root.With(new PopUpHint { hintImg = banner.Rect }).Object;
    }

    private static SceneObject Result()
    {
        var root = Template(UIPanelNameEnum.实验结束Hint).AboveHints();
        var box = root.Dialog("Box").AsColumn(Alignment.Top, gap: 24, padding: 32);
        box.Icon("Icon", Icon.Flag, 56, box.Theme.Accent);
        // The label starts empty and is handed to GameOverTishi, so the width is fixed here
        // instead of following a text.
        var text = box.Label("Text", "", Theme.TitleText, Alignment.Center).Width(376).Get<Text>();
        text.LineSpacing = 1.2f;
        return root.With(new GameOverTishi { Lable = text, OverBtn = box.Button("OverBtn", "查看上传结果").Get<Button>() }).Object;
    }

    private static SceneObject Upload()
    {
        var root = Template(UIPanelNameEnum.成绩上传Hint).AboveHints();
        var box = root.Dialog("Box").AsColumn(Alignment.Top, gap: 24, padding: 32);
        var state = UploadIcon(box, "State");
        var text = box.Label("Text", "成绩正在上传，请勿关闭页面！", align: Alignment.Center).Width(376);
        var buttons = box.Row("Buttons", Alignment.Center, gap: 16);
        // The retry button starts disabled, to match the first text, which says that the upload is
        // running; leaving is possible from the start. The order of the initialisers puts retry to
        // the left.
        return root.With(new ResultsUploadHint
        {
            hintState = state.Get<Image>(),
            hintInfo = text.Get<Text>(),
            hintStateImgs = UploadPictures,
            uploadbtn = buttons.Button("Upload", "重新上传", icon: Icon.Refresh).Disabled().Get<Button>(),
            quitgamebtn = buttons.Button("Quit", "离开实验", Emphasis.Secondary, Icon.Exit).Get<Button>(),
        }).Object;
    }

    private static SceneObject Quit()
    {
        var root = Template(UIPanelNameEnum.退出实验警示UI).AboveHints();
        var box = root.Dialog("Box", "要退出实验吗？");
        box.Label("Text", "退出后，尚未提交的操作和成绩不会保留。").Colored(box.Theme.Muted);
        var buttons = box.Row("Buttons", Alignment.Right);
        // Close is created before OK, so the button that stays in the lab comes first in the row.
        return root.With(new QuitGameHint
        {
            close = buttons.Button("Close", "继续实验", Emphasis.Secondary).Get<Button>(),
            ok = buttons.Button("OK", "确认退出", Emphasis.Danger).Get<Button>(),
        }).Object;
    }
}
