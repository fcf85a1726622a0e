/*
 * Adds two panels to the app's resources, one for the end of a round and one for progress that
 * could not be saved. Both come from Choice, which lays out an icon, a title, a text and two
 * buttons on a dialog.
 */
using Qalvin.Assessment.Series;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Content.Web;

/// <summary>The two questions that a series asks at the end of a lab.</summary>
internal sealed class SeriesPanels : IAppPart
{
    public void AddTo(AppContent app) => app.Resources.Add(
        Choice(GameControl.LoopEndPanel, Icon.Flag, "本轮实验已全部完成", "点击“确定”从第一个实验开始新的一轮，\n或者现在提交成绩。", "提交成绩", "确定"),
        Choice(GameControl.RetryPanel, Icon.Warning, "未能保存实验进度", "请检查网络连接后重试。\n现在离开，本实验需要重做。", "离开实验", "重试"));

    /// <summary>The buttons are found by their words, directly beneath the root.</summary>
    private static SceneObject Choice(string name, Icon icon, string title, string text, string other, string main)
    {
        var root = Widget.Root(name, Theme.Lab);
        var box = root.Dialog("Box").AsColumn(Alignment.Top, gap: 16).Padding(32, 32, 32, 96);
        box.Icon("Icon", icon, 56, box.Theme.Accent);
        box.Title("Title", title, Alignment.Center);
        box.Label("Text", text, align: Alignment.Center).Colored(box.Theme.Muted).Size(376, 48);
        // The caption doubles as the object's name, so rewording it also changes what a lookup
        // must ask for. Centres 160 apart and widths of 144 leave 16 between the buttons.
        root.Button(other, other, Emphasis.Secondary).Width(144).At(Alignment.Center, -80, 96);
        root.Button(main, main).Width(144).At(Alignment.Center, 80, 96);
        return root.Object;
    }
}
