/*
 * Builds the loading page in parts that other scenes can share. AddTo makes the whole page:
 * AddPage lays the canvas and background, then come the framed picture, the lab's name, and the
 * progress strip from AddProgress. LoaderTrials calls AddPage and AddProgress alone and puts its
 * buttons between them. The widgets are handed to the components that update them at run time.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Teaching;
using Qalvin.LabEntry.Web;

namespace Qalvin.Content.Web;

/// <summary>The lab's picture and name above a progress bar: what the cover scene and "Main" both show.</summary>
internal static class LoadingScreen
{
    /// <summary>
    /// The vertical places in AddTo and AddProgress rest on these: the picture runs from 56 to 488,
    /// the name from 512 to 560, and the progress starts at 584, which leaves gaps of 24.
    /// </summary>
    private const float Width = 768, PictureHeight = 432;

    /// <summary>Returns the canvas.</summary>
    public static Widget AddTo(SceneBuilder scene, bool hasStartCover)
    {
        var canvas = AddPage(scene);
        var frame = canvas.Card("Frame").Size(Width, PictureHeight).At(Alignment.Top, y: 56);
        frame.Icon("Placeholder", Icon.Flask, 96, canvas.Theme.Muted).At(Alignment.Center);
        // The image starts disabled, so the flask icon shows in the frame until a cover is there.
        var picture = frame.Picture("Cover").Set<Image>(image => (image.Enabled, image.CornerRadius) = (false, Theme.Corner));
        var name = canvas.Label("LabName", "虚拟仿真实验", 32, Alignment.Center).Bold().Size(1136, 48).At(Alignment.Top, y: 512);
        canvas.With(new LoadCover { Cover = picture.Get<Image>() }).With(new CoverUI { labName = name.Get<Text>() });
        // The start cover is made last and inside the frame. Without one, startCover is null.
        AddProgress(canvas).startCover = hasStartCover ? AddStartCover(frame).Object : null;
        return canvas;
    }

    /// <summary>
    /// Adds both the canvas and an EventSystem to the scene, so a caller must not add another.
    /// </summary>
    public static Widget AddPage(SceneBuilder scene)
    {
        var canvas = Widget.Canvas("LoadingCanvas", Theme.Lab, order: 1);
        scene.Add(canvas.Object);
        scene.Add("EventSystem").With(new EventSystem());
        canvas.Box("Page", canvas.Theme.Page);
        return canvas;
    }

    /// <summary>
    /// Returns the component rather than the widget, so that AddTo can still set its startCover.
    /// Callers without a start cover can ignore the result.
    /// </summary>
    public static ShowProgress AddProgress(Widget canvas)
    {
        var strip = canvas.Column("Progress", gap: 12).Width(Width).At(Alignment.Top, y: 584).FitHeight();
        return strip.Object.Add(new ShowProgress
        {
            slider = strip.Gauge("Bar").Get<Slider>(),
            loadtext = strip.Label("Status", "正在加载...", align: Alignment.Center).Get<Text>(),
            showText = strip.Caption("Tip", align: Alignment.Center).Colored(canvas.Theme.Accent).Get<Text>(),
        });
    }

    /// <summary>
    /// Fills the frame with a logo and a line of text about connecting to the platform.
    /// </summary>
    private static Widget AddStartCover(Widget frame)
    {
        var cover = frame.Box("StartCover", frame.Theme.Sheet, Theme.Corner).AsColumn(Alignment.Center, gap: 24);
        Logo.AddTo(cover, 96);
        cover.Label("Text", "正在连接教学平台...").Colored(cover.Theme.Muted);
        return cover;
    }
}
