/*
 * Builds the five panels for finding hazards and adds them to the app's lab panels, together with
 * a render texture for the close-up. Each method makes a root with Template, lays out its controls
 * and gives the references to a script on that root, including the root's own UIPanelAnimation.
 * Three are dialogs that pop open above the hints; the explanation and the outcome are cards that
 * slide in. The views in the choice and in the outcome have the same proportions as the texture.
 */
using Qalvin.Assessment.Hazards;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using static Qalvin.Content.LabKit.Menu.MenuWidgets;

namespace Qalvin.Content.LabKit.Rig.HazardMode;

/// <summary>The five panels of a lab in which hazards are to be found.</summary>
internal sealed class HazardPanels : IAppPart
{
    /// <summary>Of the close-up, in canvas units.</summary>
    private const int ViewWidth = 480, ViewHeight = 360;

    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(Choice(), Explanation(), Outcome(), Beginning(), Submit());
        // Twice the view in each direction, 960 × 720, for a sharp picture where the canvas is
        // scaled up. It is registered under the name that DangerManager holds, so both sides must
        // use that constant.
        app.Resources.Add(DangerManager.PictureName, new RenderTexture(2 * ViewWidth, 2 * ViewHeight));
    }

    private static SceneObject Choice()
    {
        var root = Template(UIPanelNameEnum.隐患选择UI).PopsOpen().AboveHints();
        var box = root.Dialog("Box", "这里有什么安全隐患？", width: 896);
        var body = box.Row("Body", gap: 24);
        var view = body.View("View", corner: Theme.Corner).Size(ViewWidth, ViewHeight);
        var side = body.Column("Options", gap: 16).Grow().FullHeight();
        // Made before the hint and the button, since a column shows its children in the order in
        // which they are added. The hint then grows and pushes the button to the lower end.
        var (a, b, c) = (Option("A"), Option("B"), Option("C"));
        var hint = side.Caption("Hint").Grow();
        // Add returns the script itself, which the close button needs as the target of its call.
        // The "Sure" button is made within the initializer, and so comes after the hint.
        var panel = root.Object.Add(new DangerChoosePanel
        {
            ToggleA = a.Get<Toggle>(),
            ToggleB = b.Get<Toggle>(),
            ToggleC = c.Get<Toggle>(),
            ToggleALable = a["Label"].Get<Text>(),
            ToggleBLable = b["Label"].Get<Text>(),
            ToggleCLable = c["Label"].Get<Text>(),
            Hint = hint.Get<Text>(),
            rawimage = view.Get<RawImage>(),
            SureBtn = side.Button("Sure", "确认选择").Get<Button>(),
            anim = root.Get<UIPanelAnimation>(),
        });
        box.CloseButton().Calls(panel, nameof(panel.OnExit));
        return root.Object;

        // An option starts without text and disabled, so it can't be chosen until it is filled and
        // enabled. Its text is shown plain: a description with angle brackets appears as written.
        Widget Option(string name)
        {
            var option = side.Radio(name, "").Ground(side.Theme.Card, Theme.Corner).Padding(16, 8).Height(72).Disabled();
            option["Label"].Grow().Set<Text>(text => text.IsRich = false);
            return option;
        }
    }

    /// <summary>It takes the hint's place and blocks nothing. The mascot stands in the room at its left.</summary>
    private static SceneObject Explanation()
    {
        var card = Template(UIPanelNameEnum.隐患选择完成提示).AsPanel().Skinned().Border(Theme.Lab.Success);
        card.Size(640, 104).At(Alignment.Top, 0, 84).SlidesIn(0, 16);
        // The left inset of 104 equals the card's height and leaves a square free for the mascot.
        var words = card.Column("Words", Alignment.Left, gap: 4).Fill(104, 8, 16, 8);
        words.Label("Title", "找到一处隐患").Bold().Colored(card.Theme.Success);
        var label = words.Label("Text").Get<Text>();
        return card.ClickThrough().With(new DangerDoneHintPanel { Label = label, anim = card.Get<UIPanelAnimation>() }).Object;
    }

    private static SceneObject Outcome()
    {
        var card = Template(UIPanelNameEnum.隐患完成视角UI).AsPanel().Skinned().AsColumn(padding: 8);
        // The width is that of the view and its padding, 320 + 2 × 8 = 336. Of the height, 296 -
        // 16 - 240 = 40 is left for the head and the gap.
        card.Size(336, 296).At(Alignment.TopRight, 112, 200).SlidesIn(16, 0);
        var head = card.Row("Head").Padding(4, 0, 0, 0);
        head.Icon("Icon", Icon.Success, 20, card.Theme.Success);
        head.Label("Title", "整改之后").Grow();
        var view = card.View("View", corner: Theme.Corner).Size(320, 240).Get<RawImage>();
        // The script is added before the close button, which calls its OnExit by name.
        var panel = card.Object.Add(new DangerDoneViewPanel { rawimage = view, anim = card.Get<UIPanelAnimation>() });
        head.IconButton("Close", Icon.Close).Size(32, 32).Calls(panel, nameof(panel.OnExit));
        return card.Object;
    }

    private static SceneObject Beginning()
    {
        var root = Template(UIPanelNameEnum.隐患初始提示UI).PopsOpen().AboveHints();
        var box = root.Dialog("Box", "排查任务", width: 768);
        // The row is added before the buttons, which the initializer makes later, and so stands
        // above them. Its parts take 144 + 16 + 560 = 720 of the dialog's 768; "bg" is an empty
        // child that only keeps its room and is handed over as a rectangle.
        var body = box.Row("Body", gap: 16);
        return root.With(new DangerBeginHintPanel
        {
            bg = body.Child("bg").Size(144, 280).Rect,
            hintImage = body.Picture("Picture").Size(560, 280).Get<Image>(),
            SureBtn = box.Row("Buttons", Alignment.Right).Button("Sure", "我知道了").Get<Button>(),
            uIPanelAnimation = root.Get<UIPanelAnimation>(),
        }).Object;
    }

    private static SceneObject Submit()
    {
        var root = Template(UIPanelNameEnum.隐患主动提交分数UI).PopsOpen().AboveHints();
        var box = root.Dialog("Box", "提交排查结果");
        // Left empty here and passed to the script as its hint. The wider line spacing is for text
        // of several lines.
        var text = box.Label("Text").Set<Text>(label => label.LineSpacing = 1.3f).Get<Text>();
        var buttons = box.Row("Buttons", Alignment.Right);
        // Both buttons go to the script as references, whereas the choice's close button is bound
        // to a method here.
        return root.With(new DangerSubmitScorePanel
        {
            hint = text,
            CloseBtn = buttons.Button("Close", "继续排查", Emphasis.Secondary).Get<Button>(),
            SureBtn = buttons.Button("Sure", "确认提交").Get<Button>(),
            uIPanelAnimation = root.Get<UIPanelAnimation>(),
        }).Object;
    }
}
