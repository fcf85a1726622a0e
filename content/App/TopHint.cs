using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Shell.Chrome;

namespace Qalvin.Content.App;

/// <summary>The line that slides in from above. It has a canvas of its own, because labs use it too.</summary>
internal sealed class TopHint : IAppPart
{
    public void AddTo(AppContent app)
    {
        var canvas = Widget.Canvas("TopHintCanvas", Theme.Hall, order: OverlayOrder.TopHint);
        var hint = canvas.Box("Hint_Top_UI", Color.Hex(0x243247), Widget.Round).Shadow().AsRow(Alignment.Center).Padding(24, 0)
            .Height(48).At(Alignment.Top, y: -80).FitWidth().Clickable().With(new Hint_Top_UI { MoveY = -16 });
        hint.Icon("Icon", Icon.Info, 20, Color.White);
        hint.Label("Text").Colored(Color.White);
        app.Scene.Add(canvas.Object);
    }
}
