/*
 * Builds the interface pieces that the labs share as widget trees and hands them to the app. AddTo
 * puts the tour's bar and the progress strip among the lab panels, and registers the camera frame
 * and the pause button's two sprites as resources, under keys that the scene classes' own
 * constants give. The two panels end in a component that holds references to their working parts;
 * the camera frame has none.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;

namespace Qalvin.Content.LabKit.Rig.Viewer;

/// <summary>The tour's control bar, the progress bar and the frame of a camera view, which all labs share.</summary>
public sealed class ViewerPanels : IAppPart
{
    public static SceneObject TourMask()
    {
        var mask = Widget.Root(nameof(UIPanelNameEnum.漫游遮罩), Theme.Lab).Ground(Color.Clear);
        var bar = mask.Box("Bar", Theme.Lab.Sheet, Theme.Corner).Border(Theme.Lab.Line).AsRow().Padding(24, 12, 16, 12);
        bar.Size(720, 80).At(Alignment.Bottom, 0, 16);
        var words = bar.Column("Words", Alignment.Left, gap: 2).Grow();
        words.Label("Title", "认识实验器材").Bold();
        words.Caption("Hint", "点击画面，看下一件");
        var restart = bar.Button("Restart", "重新漫游", Emphasis.Secondary, Icon.Refresh);
        var pause = bar.Button("Pause", "暂停", Emphasis.Secondary, Icon.Pause);
        var close = bar.Button("Close", "跳过漫游", Emphasis.Primary, Icon.Skip);
        // The pause button's icon and text are passed apart from the button, so that its face can
        // change with the tour's state. It is built with the pause face, the one that belongs to a
        // playing tour.
        return mask.With(new MoveAndLookUI
        {
            restartBtn = restart.Get<Button>(),
            closeBtn = close.Get<Button>(),
            pauseBtn = pause.Get<Button>(),
            pauseImg = pause["Icon"].Get<Image>(),
            pauseText = pause["Text"].Get<Text>(),
        }).Object;
    }

    /// <summary>A strip in the room that the step bar makes by rising.</summary>
    public static SceneObject ProgressBar()
    {
        var panel = Widget.Root(nameof(UIPanelNameEnum.进度条提示框), Theme.Lab);
        // Of the width of 560, padding takes 28, the icon 18 and the two gaps 24, which leaves 490
        // for caption and gauge. The gauge grows, so a longer caption shortens it.
        var strip = panel.Panel("Strip").Skinned().Size(560, 32).At(Alignment.Bottom, 0, 6).AsRow(gap: 12).Padding(12, 0, 16, 0);
        strip.Icon("Icon", Icon.Clock, 18, Theme.Lab.Accent);
        var caption = strip.Label("Text");
        var gauge = strip.Gauge("Slider").Grow();
        return panel.With(new ShowTime { textinfo = caption.Get<Text>(), _silder = gauge.Get<Slider>() }).Object;
    }

    public static SceneObject CameraView()
    {
        var view = Widget.Root("CameraTextureItem", Theme.Lab).Size(406, 406).ClickThrough();
        view.Box("OutLine", Theme.Lab.Accent, Theme.Corner).Shadow(16);
        // This and the picture are inset by 3 with corners tighter by 3, which leaves an even rim
        // for the outline.
        view.Box("BG", Theme.Lab.Page, Theme.Corner - 3).Fill(3);
        view.View("MainImage", corner: Theme.Corner - 3).Fill(3);
        return view.Object;
    }

    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(TourMask()).Add(ProgressBar());
        app.Resources.Add(CameraRenderItem.LoadPath, CameraView());
        // Each is named for the tour's state, and shows what a press would do.
        app.Resources.Add(MoveAndLookUI.PlayingSprite, Icon.Pause.ToSprite());
        app.Resources.Add(MoveAndLookUI.PausedSprite, Icon.Play.ToSprite());
        app.Manager(new InputActionTools());
    }
}
