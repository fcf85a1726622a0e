/*
 * Builds a lab's on-screen menu: a top bar with name, score and countdown, a left bar with help
 * modes and tools, a draggable system window and the dialog for handing in early. The constructor
 * builds it in one pass, and each step hangs its widgets under the shared frame. Buttons reach
 * their behaviour through components that are added to nearby widgets and called by method name.
 * Modes is shared state: AddScore gives it the user name's label, and AddLeftBar gives it the mode
 * buttons and attaches it to the bar.
 */
using Qalvin.Assessment;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using Qalvin.Shell.Chrome;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Content.LabKit.Menu;

/// <summary>
/// The screen of a lab on the older runtime: bars along the four edges, which leave the bench and both bottom corners free.
/// </summary>
public sealed partial class MenuFrame
{
    /// <summary>
    /// BarTop comes to 40 + 16 = 56, so the left bar starts one margin below the top bar.
    /// </summary>
    private const float Margin = 16, TopHeight = 40, BarWidth = 80, BarTop = TopHeight + Margin;

    private readonly Widget frame;

    /// <param name="addTeachingSet">Adds the list of teaching items to the widget that it is given.</param>
    public MenuFrame(Widget canvas, LabListing listing, Func<Widget, Widget> addTeachingSet)
    {
        frame = canvas.Child("主菜单").With(new MainUIControl());
        // The pivot lies TopUnfolded above the bar's top edge, and the position puts that pivot
        // TopUnfolded above the screen's edge. The two cancel out, so the bar starts flush with
        // the screen. Change one only together with the other.
        var top = frame.Box("顶部bg", Color.Clear).Skinned().Dock(Alignment.Top, TopHeight);
        top.Rect.Pivot = new Vector2(0.5f, 1 + MainUIControl.TopUnfolded / TopHeight);
        top.Rect.AnchoredPosition = new Vector2(0, MainUIControl.TopUnfolded);
        top.AsRow().Padding(Margin, 0).Icon("Icon", Icon.Flask, 20, top.Theme.Accent);
        top.Label("实验名称", listing.Name).OneLine().Grow();
        // Created now to hold its place in the row between the name and the score, but filled last
        // by AddEarlySubmit.
        var submit = top.Row("主动提交");
        AddScore(top);
        AddCountdown(top);

        AddStepBar();
        AddAutomation();
        AddLeftBar(addTeachingSet);
        AddSystemButton();
        AddEarlySubmit(submit);
    }

    /// <summary>Authored disabled: it must start after the lab's other managers.</summary>
    public ClickSystemBtn Modes { get; } = new() { Enabled = false };

    /// <summary>
    /// The label starts with the timer's own SetTimenum, so the first text agrees with the timer
    /// that is attached to it at the end.
    /// </summary>
    private static void AddCountdown(Widget top)
    {
        var timer = new Timer();
        // It hangs below the bar, and so stays in reach when the bar is folded away.
        var tab = top.Child("倒计时bg").Size(128, 32).At(Alignment.Bottom, 0, -36);
        // The ground is skinned while it has no Button, so Skinned gives it the panel sprite. The
        // Button goes on the tab around it and only borrows this image as its target.
        var ground = tab.Panel("Ground").Skinned().AsRow(Alignment.Center);
        ground.Icon("Icon", Icon.Clock, 18, top.Theme.Accent);
        var clock = ground.Label("倒计时", Timer.Clock(timer.SetTimenum), align: Alignment.Center).Bold();
        tab.Clickable().Set<Button>(button => button.Target = ground.Get<Image>());
        tab.With(new ShowIconName { name = "收起或展开菜单", model = 2 });
        clock.With(timer);
    }

    /// <summary>
    /// The row lays out its children in the order of these calls. Scoring sits on the number's own
    /// label, and the user name's label is handed to Modes empty.
    /// </summary>
    private void AddScore(Widget top)
    {
        top.Caption("得分标题", "得分");
        top.Title("分数", "100").Colored(top.Theme.Accent).Width(68).With(new Scoring());
        top.Divider();
        top.Icon("User", Icon.User, 18, top.Theme.Muted);
        Modes.username = top.Label("用户名").Get<Text>();
    }

    /// <summary>
    /// The bar is 16 + 80 = 96 wide with its panels aligned right, which leaves the margin at the
    /// screen's edge. Its height of 344 is 212 for the modes, a gap of 8 and 124 for the tools. The
    /// widget that addTeachingSet returns must have an Image, because Skinned writes to it.
    /// </summary>
    private void AddLeftBar(Func<Widget, Widget> addTeachingSet)
    {
        var left = frame.Child("左边bg").Size(Margin + BarWidth, 344).At(Alignment.TopLeft, 0, BarTop).With(Modes);
        var modes = left.Panel("模式").Skinned().AsColumn(Alignment.Top, gap: 4, padding: 4);
        modes.Size(BarWidth, 212).At(Alignment.TopRight);
        var hint = modes.BarButton("提示Btn", Icon.Hint, "提示").Tooltip("闪烁标出物体，按步扣分");
        var show = modes.BarButton("演示Btn", Icon.Play, "演示").Tooltip("显示步骤和自动操作，按步扣分");
        modes.Caption("扣分说明", "按步扣分", Alignment.Center);
        modes.Divider().Width(56);
        var exam = modes.BarButton("考核Btn", Icon.Exam, "考核").Tooltip("关闭全部帮助，不再扣分");
        // The array runs hint, exam, show, while the screen shows hint, show, exam. Code that
        // reads it by index depends on this order, so moving a button on the screen must not
        // reorder the array.
        Modes.systemBtn = [hint.Object, exam.Object, show.Object];

        // This panel is only a ground; the tool buttons are its siblings, laid over it. Two
        // buttons of 56 with gaps of 4 fill it: 4 + 56 + 4 + 56 + 4 = 124.
        left.Panel("工具").Skinned().Size(BarWidth, 124).At(Alignment.BottomRight);
        var teaching = left.Child("教学Btn").Size(72, 56).At(Alignment.BottomRight, 4, 64);
        Beside(addTeachingSet(teaching).Skinned(Skins.List).OpensFrom(teaching.BarButton("Button", Icon.Book, "教学")));
        AddOtherFunctions(left.Child("其他功能Btn").Size(72, 56).At(Alignment.BottomRight, 4, 4));

        // The menu empties this list as it starts; it is for a lab whose script fills it and shows its button.
        var views = left.Child("视角Btn").Size(72, 56).At(Alignment.BottomRight, 4, -64).Hidden();
        var list = views.EntryList("视角设置集合框", 168).OpensFrom(views.ToolButton("Button", Icon.Eye, "视角", Emphasis.Floating));
        Beside(list).Entry("暂无", Icon.Eye, "暂无");
    }

    /// <summary>
    /// The components go on the holder and not in the list, because EntryList starts hidden and the
    /// holder does not.
    /// </summary>
    private static void AddOtherFunctions(Widget holder)
    {
        // The mark becomes part of the object's name. Each item of the list carries it except the
        // row of the lab's own tools, so a new common entry needs it too.
        const string Kept = ClickSystemBtn.KeepMark;
        var view = holder.Object.Add(new ViewButtons());
        // Not on its entry, which is hidden while the skinned images load.
        var skins = holder.Object.Add(new SkinManager { SkinNumber = Skins.Count });
        var list = Beside(holder.EntryList("其他功能按键集合框", 248).OpensFrom(holder.BarButton("Button", Icon.More, "更多")));
        // The Flyout exists only once OpensFrom has added it, so this must follow that call. As
        // the list is set to stay open, the entries for the step's view and the magnifier close it
        // themselves, after their action; the switches and the colour change leave it open.
        var flyout = list.Set<Flyout>(flyout => flyout.StaysOpen = true).Get<Flyout>();

        var own = list.Row("实验专用工具").Padding(12, 0, 0, 0);
        own.Caption("Title", "本实验的专用工具").Grow();
        own.Button("Button", "暂无", Emphasis.Quiet);
        list.Divider("Divider" + Kept);
        list.Entry("本步视角" + Kept, Icon.Target, "回到本步视角")
            .Calls(view, nameof(ViewButtons.ReturnToStepView)).Calls(flyout, nameof(Flyout.Close));
        list.Entry("放大镜" + Kept, Icon.ZoomIn, "放大镜")
            .Calls(view, nameof(ViewButtons.ToggleMagnifier)).Calls(flyout, nameof(Flyout.Close));
        list.Entry("左键旋转" + Kept, Icon.Mouse, "鼠标左键旋转视角（关）").With(new MouseLeftRotCTBtn());
        list.Entry("静音" + Kept, Icon.Mute, "语音静音").With(new volumeControl());
        list.Entry("换肤" + Kept, Icon.Palette, "更换配色").Calls(skins, nameof(SkinManager.ChangeColor));
    }

    /// <summary>Places a list to the right of its button, growing upwards.</summary>
    private static Widget Beside(Widget list) => list.At(Alignment.BottomLeft, BarWidth + 4, -4);

    private void AddSystemButton()
    {
        // X of each range is the maximum and Y the minimum. The window starts at both maxima; the
        // sign of the height is turned because At counts downwards from the centre, so 272 up is
        // passed as -272.
        var drag = new DragSystemTools { YMaxMin = new Vector2(272, -280) };
        var window = frame.Child("系统浮窗").Size(114, 64).At(Alignment.Center, drag.XMaxMin.X, -drag.YMaxMin.X);
        var list = window.EntryList("系统展开bg", 152);
        var system = window.Object.Add(new SystemBtnSet { BtnsParent = list.Object });
        var handle = window.Panel("Handle").Skinned().Size(BarWidth, 64).With(drag);
        handle.BarButton("Button", Icon.Settings, "系统").Calls(system, nameof(SystemBtnSet.OnClickSystem));
        // The Flyout is added by hand because OpensFrom would also wire Toggle to the button,
        // which already calls OnClickSystem.
        list.With(new Flyout { Opener = handle.Rect });

        // Saving, submitting and the summary belong to a lab series.
        Entry(Icon.Download, "保存进度", nameof(SystemBtnSet.OnClickSave)).Add<OnLoader>();
        Entry(Icon.Upload, "提交成绩", nameof(SystemBtnSet.OnClickSubmitScores)).Add<OnLoader>();
        Entry(Icon.Report, "实验概况", nameof(SystemBtnSet.OnClickSummary)).Add<OnLoader>();
        Entry(Icon.Help, "实验帮助", nameof(SystemBtnSet.OnClickHelp));
        Entry(Icon.Feedback, "问题反馈", nameof(SystemBtnSet.OnClickFeedback));
        Entry(Icon.Exit, "退出实验", nameof(SystemBtnSet.OnClickQuit));

        var tab = window.IconButton("系统浮窗贴边Btn", Icon.Back, Emphasis.Floating).Size(16, 56).Hidden();
        tab.Calls(drag, nameof(DragSystemTools.Undock))["Icon"].Size(16, 16);

        // The text serves as both the object's name and its label, so rewording an entry renames
        // its object.
        SceneObject Entry(Icon icon, string text, string method) => list.Entry(text, icon, text).Calls(system, method).Object;
    }

    /// <summary>
    /// The control sits on the holder in the top bar, since the sheet is hidden until the button
    /// shows it. The button first switches the sheet and then calls OpenTishi, which has the
    /// dialog's label through tishi.
    /// </summary>
    private void AddEarlySubmit(Widget holder)
    {
        var sheet = frame.Child("主动提交确认").Hidden().With(new GameObjActiveSelf()).With(new CloseIsQuit()).AboveHints();
        var box = sheet.Dialog("Box", "提前交卷");
        box.Caption("Note", "交卷后实验立即结束，成绩按已完成的步骤计算。");
        var control = holder.Object.Add(new VoluntarilySubmitScoreControl { tishi = box.Label("Text").Get<Text>() });
        var buttons = box.Row("Buttons", Alignment.Right);
        Closes(buttons.Button("Cancel", "继续实验", Emphasis.Secondary));
        // The closing call is attached before the submission, so the sheet's close comes first.
        // Cancel gets the closing call alone.
        Closes(buttons.Button("Submit", "确认交卷")).Calls(control, nameof(control.ClickSubmitScore));
        holder.Button("Button", "提前交卷", Emphasis.Quiet, Icon.Flag).Height(32)
            .Calls(sheet.Get<GameObjActiveSelf>(), nameof(GameObjActiveSelf.SetActiveSelf))
            .Calls(control, nameof(control.OpenTishi));
        holder.Divider();

        Widget Closes(Widget button) => button.Calls(sheet.Get<CloseIsQuit>(), nameof(CloseIsQuit.OnclickClose));
    }
}
