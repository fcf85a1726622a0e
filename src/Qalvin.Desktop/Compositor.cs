using Qalvin.Desktop.Painting;
using Qalvin.Engine;
using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop;

/// <summary>Puts a whole frame together: the cameras, then the canvases.</summary>
public sealed class Compositor(GL gl) : IDisposable
{
    private readonly CanvasRenderer canvases = new(gl, textureOf: _ => 0);
    private FrameBuffer? offScreen;

    /// <summary>Draws at the screen's size into that frame buffer; 0 is the window's.</summary>
    public void Draw(uint frameBuffer, bool withUI = true)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        if (withUI)
            canvases.DrawScreen();
    }

    public Texture Capture(bool withUI)
    {
        if (offScreen is null || (offScreen.Width, offScreen.Height) != (Screen.Width, Screen.Height))
        {
            offScreen?.Dispose();
            offScreen = new FrameBuffer(gl, Screen.Width, Screen.Height);
        }
        Draw(offScreen.Handle, withUI);
        return offScreen.Read();
    }

    public void Dispose()
    {
        canvases.Dispose();
        offScreen?.Dispose();
    }
}
