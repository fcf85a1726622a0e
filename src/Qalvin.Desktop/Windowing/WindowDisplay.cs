/*
 * Draws frames through the compositor into the window and keeps the engine's screen size in step
 * with the window's pixels. The constructor sizes the window through Turn, and the first Draw
 * reveals it. The caller owns the window, which must outlive this object because Dispose frees
 * only the compositor.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop.Windowing;

/// <summary>Shows the frames in the window, which stays hidden until there is one to show.</summary>
internal sealed unsafe class WindowDisplay : IDisplay, IDisposable
{
    private const int SmallestSide = 320;

    /// <summary>Room for a title bar, whose height is not known before the window is shown.</summary>
    private const int FrameAllowance = 40;

    private readonly GlWindow window;
    private readonly Compositor compositor;

    public WindowDisplay(GlWindow window)
    {
        this.window = window;
        compositor = new Compositor(window.GL);
        SDL_SetWindowMinimumSize(window.Handle, SmallestSide, SmallestSide);
        SDL_GL_SetSwapInterval(1);
        Turn(Screen.Orientation);
    }

    public void Draw()
    {
        if (Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return;
        compositor.Draw(frameBuffer: 0);
        // The picture is drawn before the window appears, and the swap follows at once.
        if (Is(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            window.Show();
        window.Swap();
    }

    public Texture Capture(bool withUI) => compositor.Capture(withUI);

    public void Turn(ScreenOrientation orientation)
    {
        var monitor = SDL_GetDisplayForWindow(window.Handle);
        var size = WindowShape.Of(orientation) * Math.Max(1, SDL_GetDisplayContentScale(monitor));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(monitor, &room))
            size = WindowShape.Fit(size, new Vector2(room.w, room.h - FrameAllowance));

        if (Is(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED))
        {
            // A maximized window must be restored, and the change settled, before it takes a new
            // size.
            SDL_RestoreWindow(window.Handle);
            SDL_SyncWindow(window.Handle);
        }
        SDL_SetWindowSize(window.Handle, (int)size.X, (int)size.Y);
        // Adding the allowance leaves the title bar its room: in 1040 free rows a height of 1000
        // gives a top margin of 40.
        var margin = (new Vector2(room.w, room.h + FrameAllowance) - size) / 2;
        SDL_SetWindowPosition(window.Handle, room.x + (int)margin.X, room.y + (int)margin.Y);
        // Waits for the new size, which ReportSize reads next.
        SDL_SyncWindow(window.Handle);
        ReportSize();
    }

    public void ReportSize()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window.Handle, &width, &height))
            Screen.Resize(width, height);
    }

    public void Dispose() => compositor.Dispose();

    private bool Is(SDL_WindowFlags state) => (SDL_GetWindowFlags(window.Handle) & state) != 0;
}
