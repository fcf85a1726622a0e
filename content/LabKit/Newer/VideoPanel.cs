/*
 * Builds the hidden template of the video player and adds it to the app's lab panels. A box holds
 * a head, the picture and a row of controls; stage, picture and hint share one rectangle, and the
 * list lies over its right side. The VideoPlayer on the root draws into the picture, and the
 * panel's script sits beside it.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.Video;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The template of the video player. It opens with its list showing.</summary>
internal sealed class VideoPanel : IAppPart
{
    /// <summary>Raises the box into the room between the top bar and the hint strip, which it must not reach over.</summary>
    private const float AboveTheHints = 24;

    private const float PictureWidth = 768, PictureHeight = 432, Margin = 16, HeadHeight = 56, BarHeight = 64, ListWidth = 240;

    public void AddTo(AppContent app)
    {
        var root = Widget.Root($"{LabUI_NameEnum.VideoPlayer}", Theme.Lab).Ground(Theme.Lab.Scrim).PopsOpen().Hidden();
        // Measures 768 + 32 = 800 by 56 + 432 + 64 = 552, so that the insets in OverPicture leave
        // just the picture.
        var box = root.Box("bg", root.Theme.Sheet, Theme.Corner).Border(root.Theme.Line).Shadow(32)
            .Size(PictureWidth + 2 * Margin, HeadHeight + PictureHeight + BarHeight).At(Alignment.Center, 0, -AboveTheHints);
        box.Title("Title", "教学视频").At(Alignment.TopLeft, Margin + 8, 13);
        box.CloseButton("QuitBtn").At(Alignment.TopRight, Margin, 8);
        OverPicture(box.Box("Stage", Color.Black));
        // The image is switched off at first, so the black stage behind it shows and not an empty
        // white rectangle.
        var picture = OverPicture(box.View("Picture")).Set<RawImage>(view => view.Enabled = false);
        OverPicture(box.Label("Hint", align: Alignment.Center)).Set<Text>(hint => hint.OutlineColor = Color.Black).Hidden();

        // Inset by one more margin from the picture's corner, at 32 and 72. It is as wide as its
        // text, and hidden at first.
        var name = box.Panel("视频名称bg").AsRow().Padding(16, 0).Height(40).At(Alignment.TopLeft, 2 * Margin, HeadHeight + Margin);
        name.FitWidth().Hidden().Label("Text");
        AddList(box);
        AddControls(box);

        root.With(new VideoPlayer { Target = picture.Get<RawImage>() })
            .With(new LabUI_VideoPlayer { videoCTBtnSprites = [Icon.Pause.ToSprite(), Icon.Play.ToSprite()] });
        app.LabPanels.Add(root.Object);
    }

    /// <summary>
    /// Insets by margin, head and control bar. Widgets placed with it cover each other exactly, in
    /// the order in which they are added.
    /// </summary>
    private static Widget OverPicture(Widget widget) => widget.Fill(Margin, HeadHeight, Margin, BarHeight);

    private static void AddList(Widget box)
    {
        var list = box.ScrollList("视频列表", padding: 8).Ground(box.Theme.Panel)
            .Size(ListWidth, PictureHeight).At(Alignment.TopRight, Margin, HeadHeight);
        // The hidden sample of a list entry. Two paddings of 8 on each side leave 240 - 32 = 208
        // for the thumbnail, and 208 × 9 / 16 gives its height of 117.
        var entry = list.Content.Card("视频item_Copy").AsColumn(padding: 8).Clickable().Hidden();
        entry.Picture("缩略图").Height(117);
        entry.Label("Text");
    }

    private static void AddControls(Widget box)
    {
        var bar = box.Row("视频控制器", gap: 12).Padding(Margin, 0).Dock(Alignment.Bottom, BarHeight);
        bar.IconButton("视频控制Btn", Icon.Play, Emphasis.Primary);
        bar.Label("当前进度", "00:00", Theme.SmallText, Alignment.Right).Width(56);
        bar.Slider("视频进度条").Grow().With(new LabUI_VideoSlider());
        bar.Caption("总时长", "00:00").Width(56);
        bar.Button("列表Btn", "视频列表", Emphasis.Secondary, Icon.List);
    }
}
