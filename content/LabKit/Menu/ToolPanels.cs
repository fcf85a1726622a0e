/*
 * Registers the templates of the menu's tools and the texture that the magnifier's camera picture
 * is kept in. AddTo builds each panel once, at start-up, and adds it to the app's lab panels. Most
 * of the work is fixed geometry: sizes and offsets in one method are chosen to fit each other, and
 * the two speed cards also fit side by side. The panels' components receive their controls through
 * fields, except FeedbackControl, which looks for them among its children.
 */
using Qalvin.Assessment.Feedback;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using static Qalvin.Content.LabKit.Menu.MenuWidgets;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>The templates of the menu's tools: tooltips, magnifier, the two speed bars and feedback.</summary>
internal sealed class ToolPanels : IAppPart
{
    private const int MagnifierWidth = 384, MagnifierHeight = 168, FastestReaction = 5;

    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(Labels(), Magnifier(), ReactionSpeed(), TimeScale(), Feedback());
        // The texture has one and a half pixels per unit: 576 by 252. These are whole numbers, so
        // the multiplication must come first; 3 / 2 alone would give 1.
        app.Resources.Add(SetBigCameraAngle.PictureName, new RenderTexture(MagnifierWidth * 3 / 2, MagnifierHeight * 3 / 2));
    }

    private static SceneObject Labels()
    {
        // The root is made without Template, so it is not hidden itself; its two boxes are hidden
        // instead and can be shown separately.
        var root = Widget.Root($"{UIPanelNameEnum.ObjInfoShow}", Theme.Lab).ClickThrough();
        // The tooltip's left edge lies 0.16 of its width to the right of the point, and its top
        // 0.2 × 32 = 6.4 below. The name is centred, with its bottom edge 0.2 × 40 = 8 above the
        // point.
        var tooltip = Box("Tooltip", 32, pivot: new Vector2(-0.16f, 1.2f));
        var name = Box("Name", 40, pivot: new Vector2(0.5f, -0.2f)).Border(root.Theme.Accent);
        return root.With(new ShowObjInfo
        {
            rect_1 = tooltip.Rect,
            infoLable1 = tooltip.Label("Text", size: Theme.SmallText).Get<Text>(),
            rect_2 = name.Rect,
            infoLable2 = name.Label("Text").Bold().Get<Text>(),
        }).Object;

        // A pivot outside the box keeps it clear of the point that it is put at.
        Widget Box(string boxName, float height, Vector2 pivot) =>
            root.Box(boxName, root.Theme.Sheet, Theme.Corner).Border(root.Theme.Line).AsRow(Alignment.Center).Padding(12, 0)
                .Height(height).At(Alignment.Center).FitWidth().Set<RectTransform>(rect => rect.Pivot = pivot).Hidden();
    }

    /// <summary>The drawer slides out of the left edge of the screen, between the menu and the joystick.</summary>
    private static SceneObject Magnifier()
    {
        var root = Template(UIPanelNameEnum.放大视角图_横板);
        // ClosedX is negative, and its size is the drawer's width. Placed at ClosedX, the drawer
        // has its right edge at exactly 0, just off the screen. The extra 8 of height are the
        // picture's margin of 4 above and below.
        var drawer = root.Child("Raw").Size(-SetBigCameraAngle.ClosedX, MagnifierHeight + 8);
        drawer.At(Alignment.TopLeft, SetBigCameraAngle.ClosedX, 408);
        var frame = drawer.Panel("Frame").Skinned().Fill(16, 0, 2, 0);
        // The arrow hangs 42 outside the drawer's right edge, so it stays in reach while the
        // drawer is closed.
        return root.With(new SetBigCameraAngle
        {
            Raw = drawer.Rect,
            rawimage = frame.View("Picture", corner: 4).Fill(4).Get<RawImage>(),
            button = drawer.IconButton("Arrow", Icon.ZoomIn, Emphasis.Floating).At(Alignment.TopRight, -42)
                .Tooltip("展开或收起放大镜").Get<Button>(),
        }).Object;
    }

    private static SceneObject ReactionSpeed()
    {
        var card = Template(UIPanelNameEnum.反应速度控制条).AsPanel().Skinned().AsColumn(gap: 0, padding: 12);
        card.Width(184).At(Alignment.BottomRight, 16, 176).FitHeight().Caption("Title", "反应速度（倍）");
        var slider = card.Slider("Slider", min: 1, max: FastestReaction, value: 1).Get<Slider>();
        // Five labels of 20 and four gaps of 15 make 160, the card's 184 less its padding of 12 on
        // both sides. A sixth tick would need 195, so a change of FastestReaction needs a new gap
        // or width.
        var ticks = card.Row("Ticks", gap: 15);
        Text[] labels =
        [
            .. Enumerable.Range(1, FastestReaction)
                .Select(tick => ticks.Label($"{tick}", $"{tick}", Theme.SmallText, Alignment.Center).Width(20).Get<Text>()),
        ];
        return card.With(new ReactionSpeedControlBar { slider = slider, texts = labels }).Object;
    }

    private static SceneObject TimeScale()
    {
        // Created first because the close button needs it as its target; input and slider are
        // filled in as soon as they exist.
        var panel = new TimeSpeedUP();
        var card = Template(UIPanelNameEnum.时间加速条).AsPanel().Skinned().AsColumn(gap: 0).Padding(12, 8).With(panel);
        // The offset of 208 is the reaction card's 16 + 184 and a gap of 8, so both cards can be
        // open side by side.
        var head = card.Width(232).At(Alignment.BottomRight, 208, 176).FitHeight().Row("Head");
        head.Caption("Title", "时间倍率").Grow();
        panel.input = head.Field("Input", limit: 6).Size(72, 32).Get<InputField>();
        head.IconButton("Close", Icon.Close).Size(32, 32).Calls(panel, nameof(panel.OnExit));
        panel.slider = card.Slider("Slider", min: 0.1f, max: 10, value: 1).Get<Slider>();
        return card.Object;
    }

    /// <summary>The panel finds its controls among its own children, so they lie over the box instead of inside it.</summary>
    private static SceneObject Feedback()
    {
        var panel = new FeedbackControl();
        var root = Template(UIPanelNameEnum.反馈).With(panel).AboveHints();
        var box = root.Dialog("Box", "问题反馈", width: 880);
        box.Caption("Note", "当前画面的截图会和你的留言一起发送到教学平台。");
        // An empty child that makes the box tall enough for the picture and the text field laid
        // over it.
        box.Child("Room").Height(326);
        // Around the centre the picture spans -416 to 64 and the field 80 to 416, a gap of 16.
        // Together they fill 832, the box's 880 less 24 on each side. The line below keeps the
        // same edges: the message spans -416 to 304 and the button 320 to 416.
        root.View("反馈截图", corner: Theme.Corner).Size(480, 270).At(Alignment.Center, -176, 13);
        root.Field("反馈内容", "请描述遇到的问题或你的建议", InputKind.MultiLine).Size(336, 270).At(Alignment.Center, 248, 13);
        root.Label("tishi").OneLine().Width(720).At(Alignment.Center, -56, 184);
        root.Button("提交btn", "提交", icon: Icon.Send).Width(96).At(Alignment.Center, 368, 184);
        root.CloseButton().At(Alignment.Center, 408, -192);
        return root.Object;
    }
}
