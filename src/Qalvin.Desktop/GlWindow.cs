using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Qalvin.Desktop;

/// <summary>A window with an OpenGL 3.3 context that is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string NoOpenGL =
        "OpenGL 3.3 is not available. Update the graphics driver, or on Debian: apt install libgl1 libegl1 libgl1-mesa-dri";

    private readonly SDL_GLContextState* context;

    private GlWindow(int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        Handle = SDL_CreateWindow("Qalvin", width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            SDL_DestroyWindow(Handle);
            throw new MissingDeviceException($"{NoOpenGL} ({reason})");
        }
        GL = GL.GetApi(FindFunction);
    }

    public GL GL { get; }

    /// <summary>Pixels to one of the units in which the system reports positions.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    internal SDL_Window* Handle { get; }

    /// <summary>A window on the user's display, still hidden.</summary>
    public static GlWindow Open(int width, int height)
    {
        // Looking for a Wayland session that is not there prints an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new MissingDeviceException("There is no display. Start Qalvin from a desktop, or set DISPLAY to an X server.");
        return new GlWindow(width, height);
    }

    /// <summary>A context that needs no display, for drawing into a <see cref="FrameBuffer"/>.</summary>
    public static GlWindow OpenOffScreen()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new MissingDeviceException($"{NoOpenGL} ({SDL_GetError()})");
        return new GlWindow(16, 16);
    }

    /// <summary>The address of an OpenGL function, or 0.</summary>
    public static nint FindFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    public void Swap() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }
}
