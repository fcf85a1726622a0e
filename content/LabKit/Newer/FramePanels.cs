/*
 * Builds three templates that frame the screen and adds them to the app's lab panels in one call.
 * Each method starts from Template, which puts the panel's script on a hidden root, fills that
 * root with controls and returns its object. The two side columns begin at BarTop, 40 + 16 = 56
 * from the top, and so stay clear of the bar docked above them.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.UI;
using static Qalvin.Content.LabKit.Newer.NewerWidgets;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The templates along the edges of the screen: the student's bar, the options, and the resident buttons.</summary>
internal sealed class FramePanels : IAppPart
{
    public void AddTo(AppContent app) => app.LabPanels.Add(UserInfo(), Options(), Resident());

    /// <summary>It lies on the bar that carries the lab's name.</summary>
    private static SceneObject UserInfo()
    {
        var bar = Template(LabUI_NameEnum.UserInfo, new LabUI_UserInfo()).Dock(Alignment.Top, TopHeight);
        // The chain ends in the nested row, so the clock and the time go into that row, while bar
        // still means the whole strip for what follows.
        var timer = bar.AsRow(Alignment.Right).Padding(Margin, 0).Row("计时器");
        timer.Icon("Icon", Icon.Clock, 18, bar.Theme.Accent);
        timer.Label("TimeText", "00:00:00").Bold().Width(84);
        bar.Divider();
        bar.Caption("得分标题", "得分");
        bar.Title("Score", "100.0").Colored(bar.Theme.Accent).Width(76);
        bar.Divider();
        bar.Icon("User", Icon.User, 18, bar.Theme.Muted);
        // Shown as plain text, so that a name with angle brackets appears as written instead of
        // being read as markup.
        bar.Label("UserName").Set<Text>(name => name.IsRich = false);
        return bar.Object;
    }

    private static SceneObject Options()
    {
        var theme = Theme.Lab;
        // Held in a variable because the hint button below takes its first picture, the clear
        // swatch, from the same array that the script receives.
        var options = new LabUI_OptionBtn
        {
            hintbtnSprites = [Skins.Swatch("Off", Color.Clear), Skins.Swatch("On", theme.Accent with { A = 0.42f })],
            audiobtnSprites = [Icon.Volume.ToSprite(), Icon.Mute.ToSprite()],
        };
        var bar = Template(LabUI_NameEnum.PanelOptionBtns, options).AsPanel().AsColumn(Alignment.Top, gap: 4, padding: 4);
        bar.Width(BarWidth).At(Alignment.TopLeft, Margin, BarTop).FitHeight();
        bar.SideButton("提示Btn", Icon.Hint, "提示").Colored(Color.White).Tooltip("闪烁标出物体，可以切换步骤；影响得分")
            .Get<Image>().Sprite = options.hintbtnSprites[0];
        bar.SideButton("其他功能Btn", Icon.More, "更多");
        bar.Divider().Width(56);
        bar.SideButton("退出Btn", Icon.Exit, "退出");

        // Lies beside the column instead of in it: its left edge is at 80 + 4 = 84. It is a child
        // of the bar, so it also goes when the bar is hidden.
        var more = bar.Panel("其他功能").Size(156, 64).At(Alignment.TopLeft, BarWidth + 4, 60).SlidesIn(-16, 0).Hidden();
        var sound = more.Icon("声音Btn", Icon.Volume).At(Alignment.TopLeft, 28, 10);
        // The clear face is larger than the icon, takes the pointer and carries the caption, so
        // the icon's sprite can change without affecting either.
        sound.ButtonFace().Size(72, 56).At(Alignment.Top, 0, -6)
            .Label("Text", "声音", Theme.SmallText, Alignment.Center).At(Alignment.Bottom, 0, 5);
        more.SideButton("反馈Btn", Icon.Feedback, "反馈").At(Alignment.Right, 4);
        return bar.Object;
    }

    private static SceneObject Resident()
    {
        var root = Template(LabUI_NameEnum.常驻菜单按键Panel, new LabUI_RFKPanel());
        var area = root.Panel("按键区域1").AsColumn(Alignment.Top, gap: 4, padding: 4);
        area.Width(BarWidth).At(Alignment.TopRight, Margin, BarTop).FitHeight();
        area.SideButton("视频Btn", Icon.Video, "视频");
        // Two states that lead to each other: "close" is left when the flag "open" is set, and
        // "open" when "close" is. The names of flags and states must therefore stay the same.
        area.SideButton("试题Btn", Icon.Exam, "试题").With(new LabQuestionBtn()).With(new Animator
        {
            Parameters = [Flag("open"), Flag("close")],
            States = [Look("close", iconScale: 1, next: "open"), Look("open", iconScale: 1.25f, next: "close")],
        });
        return root.Object;

        static AnimatorParameter Flag(string name) => new() { Name = name, Kind = ParameterKind.Bool };

        // The clip has a single key at time 0, so a state holds its icon scale (1 or 1.25) instead
        // of moving through it.
        static AnimatorState Look(string name, float iconScale, string next) => new()
        {
            Name = name,
            Clip = new AnimationClip { Tracks = [new() { Path = "Icon", Channel = Channel.Scale, Keys = [new(0, iconScale)] }] },
            Transitions = [new Transition(next, When: next)],
        };
    }
}
