using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop;

/// <summary>The display of a headless run. It draws only what is captured, and opens OpenGL for the first capture.</summary>
public sealed class OffScreenDisplay : IDisplay, IDisposable
{
    private GlWindow? window;
    private Compositor? compositor;

    public OffScreenDisplay() => Scenes.Unloaded += DropCompositor;

    public void Draw() { }

    public Texture Capture(bool withUI)
    {
        window ??= GlWindow.OpenOffScreen();
        compositor ??= new Compositor(window.GL);
        return compositor.Capture(withUI);
    }

    public void Turn(ScreenOrientation orientation)
    {
        var size = WindowShape.Of(orientation);
        Screen.Resize((int)size.X, (int)size.Y);
    }

    public void Dispose()
    {
        Scenes.Unloaded -= DropCompositor;
        DropCompositor();
        window?.Dispose();
    }

    // It remembers the objects that it drew last. With no next frame to replace them, they would keep a lab's script loaded.
    private void DropCompositor()
    {
        compositor?.Dispose();
        compositor = null;
    }
}
