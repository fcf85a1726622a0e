/*
 * Builds the templates for a dialog with its buttons and for the screen shown while scenes change.
 * Both are roots of their own, handed over by All, and their parts are reached by name.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>The panels that lie above the pages.</summary>
internal static class Overlays
{
    public static IEnumerable<SceneObject> All() => [MessageBox().Object, Transition().Object];

    private static Widget MessageBox()
    {
        var panel = Template("提示弹框Panel");
        var box = panel.Dialog("Box", "提示");
        box.Label("Message").Colored(Look.Muted);
        var buttons = box.Row("Buttons", gap: Margin).Padding(0, 8, 0, 0);
        buttons.Button("No", "取消", Emphasis.Secondary).Grow();
        buttons.Button("Yes", "确定").Grow();
        // Hidden from the start, so "No" and "Yes" share the row's width between them.
        buttons.Button("Destroy", "删除", Emphasis.Danger).Grow().Hidden();
        return panel;
    }

    /// <summary>In the lab's own colours, and built around the middle, since the window is on its side between modules.</summary>
    private static Widget Transition()
    {
        const float Width = 448;
        var panel = Widget.Root("场景过渡Panel", Theme.Lab).Ground(Theme.Lab.Page);
        // The second Ground replaces the hall's tint that Cover paints. The offsets run from the
        // middle: the picture begins 238 above it and the cancel button ends 248 below.
        panel.Cover(Theme.Corner).Ground(Theme.Lab.Card, Theme.Corner).Size(Width, 252).At(Alignment.Center, 0, -112);
        panel.Title("Name", align: Alignment.Center).OneLine().Width(Width).At(Alignment.Center, 0, 56);
        var slider = panel.Gauge("Slider").Width(Width).At(Alignment.Center, 0, 112);
        // The hint's 368 and the percentage's 72 leave 8 between them within the 448.
        slider.Label("Hint").Colored(Theme.Lab.Muted).OneLine().Width(Width - 80).At(Alignment.TopLeft, 0, 20);
        slider.Label("Lable", "0%", align: Alignment.Right).Colored(Theme.Lab.Accent).Width(72).At(Alignment.TopRight, 0, 20);
        panel.Button("Cancel", "取消", Emphasis.Secondary).Size(128, 48).At(Alignment.Center, 0, 224);
        return panel;
    }
}
