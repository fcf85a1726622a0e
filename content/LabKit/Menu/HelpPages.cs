/*
 * Adds the help panel to the app's lab panels and a painted sprite for each help page to its
 * resources. AddTo calls Panel for the dialog, whose HelpView receives the picture and the
 * buttons, and then Paint for each entry of Pages. Paint lays out the cards and Topic.Paint draws
 * one of them. Sprites are named by number under HelpView.Folder, so reordering Pages renumbers
 * them.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>The help on a lab's controls: its panel, and its pages, each a picture of six cards.</summary>
internal sealed class HelpPages : IAppPart
{
    /// <summary>
    /// The sizes depend on each other: 3 × 288 + 2 × 16 = 896 across, and 48 + 2 × 180 + 16 = 424
    /// down. A change to one needs a change to the others.
    /// </summary>
    private const int Width = 896, Height = 424, Head = 48, CardWidth = 288, CardHeight = 180, Gap = 16;

    /// <summary>Pixels to a canvas unit, for dense screens.</summary>
    private const int Density = 2;

    /// <summary>
    /// The grid has three columns and room for two rows. A seventh topic would start at 48 + 2 ×
    /// 196 = 440, below the picture's height of 424.
    /// </summary>
    private static readonly (string Title, Topic[] Topics)[] Pages =
    [
        ("完成实验",
        [
            new(Icon.List, "看步骤", "屏幕下方显示当前的大步和小步。点击其中一栏，可以展开完整的步骤列表。"),
            new(Icon.Mouse, "点击", "要打开仪器或按下开关时，用鼠标左键点击它。"),
            new(Icon.Hand, "拖动", "要取用试剂或放置器材时，按住左键把它拖到目标上再松开。拖错了位置，它会回到原处。"),
            new(Icon.Speed, "等待反应", "出现进度条时请稍候。拖动右侧的“反应速度”滑块，可以缩短等待。"),
            new(Icon.Book, "查阅资料", "点击左侧的“教学”，可以随时查看实验原理和操作要点，不扣分。"),
            new(Icon.Upload, "提交成绩", "做完最后一步，成绩会自动上传。倒计时结束时，按已完成的进度计分。"),
        ]),
        ("观察实验台",
        [
            new(Icon.Mouse, "转动视角", "按住鼠标右键拖动。也可以在“更多”里开启左键旋转视角。"),
            new(Icon.Keyboard, "走动", "按 W、A、S、D 键前后左右走动，按住 Shift 加快。也可以拖动左下角的摇杆。"),
            new(Icon.ZoomIn, "拉近和拉远", "滚动鼠标滚轮，或按 X 键拉近、Z 键拉远。按下滚轮恢复原来的远近。"),
            new(Icon.Target, "找回视角", "看不到要操作的物体时，点击“更多”里的“回到本步视角”。"),
            new(Icon.Search, "放大镜", "在“更多”里打开放大镜，指针指向哪里，就放大哪里。"),
            new(Icon.Expand, "收起菜单", "点击上方的倒计时，可以收起或展开菜单。“系统”按钮可以拖到别处。"),
        ]),
        ("帮助与扣分",
        [
            new(Icon.Hint, "提示", "显示步骤说明，并闪烁标出要操作的物体。开启时，每一步都会扣分。"),
            new(Icon.Play, "演示", "显示步骤说明和自动操作按钮。步骤说明显示时，每一步都会扣分。"),
            new(Icon.Exam, "考核", "关闭全部帮助，之后的步骤不再因提示扣分。漫游结束时帮助是开启的，想得高分请点击“考核”。"),
            new(Icon.Next, "自动操作", "由程序代你操作，双击屏幕可以停止。自动操作、单步操作和跳转大步，首次使用时扣一次分。"),
            new(Icon.Previous, "上一大步", "回到上一大步的开始，实验台也恢复到当时的样子，不另外扣分。"),
            new(Icon.Feedback, "问题反馈", "遇到问题时，点击“系统”里的“问题反馈”，把截图和留言发送到教学平台。"),
        ]),
    ];

    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(Panel());
        for (var number = 1; number <= Pages.Length; number++)
            app.Resources.Add($"{HelpView.Folder}/{number}", Sprite.From(Paint(number)));
    }

    private static SceneObject Panel()
    {
        var root = MenuWidgets.Template(UIPanelNameEnum.实验帮助).AboveHints();
        var box = root.Dialog("Box", width: Width + 48);
        var page = box.Picture("Page").Size(Width, Height);
        var buttons = box.Row("Buttons", Alignment.Center, gap: 16);
        return root.With(new HelpView
        {
            helpimg = page.Get<Image>(),
            lastbtn = buttons.Button("Last", "上一页", Emphasis.Secondary).Get<Button>(),
            nextbtn = buttons.Button("Next", "下一页", Emphasis.Secondary).Get<Button>(),
            closebtn = box.CloseButton().Get<Button>(),
        }).Object;
    }

    /// <summary>
    /// Pages are numbered from 1, in the resource name and in the painted heading alike, hence the
    /// number - 1 for the array.
    /// </summary>
    private static Texture Paint(int number) => Texture.Paint(Width * Density, Height * Density, canvas =>
    {
        var (title, topics) = Pages[number - 1];
        canvas.Clear(Theme.Lab.Sheet.ToSkia());
        // From here on, coordinates are canvas units: 896 by 424 of them cover the texture's 1792
        // by 848 pixels.
        canvas.Scale(Density);
        Fonts.Draw(canvas, $"实验帮助 · {title}（{number}/{Pages.Length}）", 0, 22, Theme.TitleText, Color.White, FontStyle.Bold);
        foreach (var (position, topic) in topics.Index())
        {
            // Undoes the card's offset and the icon's scaling at the end of each pass; otherwise
            // they would add up from card to card.
            using var place = new SKAutoCanvasRestore(canvas);
            // Integer division gives the row. Position 4 is column 1 of row 1, so x = 304 and y =
            // 48 + 196 = 244.
            canvas.Translate(position % 3 * (CardWidth + Gap), Head + position / 3 * (CardHeight + Gap));
            topic.Paint(canvas);
        }
    });

    private sealed record Topic(Icon Icon, string Title, string Text)
    {
        /// <summary>
        /// Draws from the canvas's current origin and leaves the transform changed, so the caller
        /// has to restore it.
        /// </summary>
        public void Paint(SKCanvas canvas)
        {
            var theme = Theme.Lab;
            using var brush = new SKPaint { IsAntialias = true, Color = theme.Card.ToSkia() };
            canvas.DrawRoundRect(SKRect.Create(CardWidth, CardHeight), Theme.Corner, Theme.Corner, brush);
            Fonts.Draw(canvas, Title, 60, 38, Theme.BodyText, theme.Text, FontStyle.Bold);
            // Wrapping at 288 - 32 = 256 leaves a margin of 16 on both sides of the text.
            new TextBlock(Text, new TextFormat(Theme.BodyText) { WrapWidth = CardWidth - 32 }).Draw(canvas, 16, 64, theme.Muted);

            var icon = Icon.ToSprite();
            // The brush that filled the card is reused: an icon with a stroke width is drawn as an
            // outline, one without is filled.
            using var path = SKPath.ParseSvgPathData(icon.PathData);
            (brush.Color, brush.IsStroke, brush.StrokeWidth) = (theme.Accent.ToSkia(), icon.StrokeWidth > 0, icon.StrokeWidth);
            (brush.StrokeCap, brush.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            // Comes after the texts because it moves the origin for good. The icon takes up 16 to
            // 48 across, clear of the title at 60.
            canvas.Translate(16, 16);
            // Fits the icon's own view into 32 units; a ViewSize of 16 is doubled, and its stroke
            // width with it.
            canvas.Scale(32 / icon.ViewSize);
            canvas.DrawPath(path, brush);
        }
    }
}
