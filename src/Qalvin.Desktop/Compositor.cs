using Qalvin.Desktop.Drawing;
using Qalvin.Desktop.Painting;
using Qalvin.Engine;
using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop;

/// <summary>Puts a whole frame together: the cameras, then the canvases.</summary>
public sealed class Compositor : IDisposable
{
    private readonly GL gl;
    private readonly ScenePainter scene;
    private readonly CanvasRenderer canvases;
    private FrameBuffer? offScreen;

    public Compositor(GL gl)
    {
        (this.gl, scene) = (gl, new ScenePainter(gl));
        // The hall draws no 3D: a lab's first frame would otherwise wait for all of this code to be compiled.
        Precompiler.Compile(typeof(ScenePainter).Assembly, typeof(ScenePainter).Namespace!);
        canvases = new CanvasRenderer(gl, scene.PictureOf);
        scene.DrawCanvases = view => canvases.DrawWorld(view.ViewProjection, view.Camera.LayerMask);
    }

    /// <summary>Draws at the screen's size into that frame buffer; 0 is the window's.</summary>
    public void Draw(uint frameBuffer) => Draw(frameBuffer, withUI: true, isCapture: false);

    public Texture Capture(bool withUI)
    {
        offScreen = FrameBuffer.Fit(offScreen, gl, Screen.Width, Screen.Height);
        Draw(offScreen.Handle, withUI, isCapture: true);
        return offScreen.Read();
    }

    public void Dispose()
    {
        canvases.Dispose();
        scene.Dispose();
        offScreen?.Dispose();
    }

    private void Draw(uint frameBuffer, bool withUI, bool isCapture)
    {
        scene.Draw(frameBuffer, isCapture);
        if (withUI)
            canvases.DrawScreen();
    }
}
