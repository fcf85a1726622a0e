/*
 * Opens the first camera SDL lists and turns its frames into RGBA textures. Open gives null when
 * there is no camera or it cannot be opened; otherwise the feed owns the handle until Dispose.
 * NextFrame is meant to be polled.
 */
using Qalvin.Engine.Rendering;
using Qalvin.Shell.Phone;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop.Services;

/// <summary>The machine's first camera.</summary>
internal sealed unsafe class CameraFeed : ICameraFeed
{
    private const int BytesPerPixel = 4;

    private SDL_Camera* camera;

    private CameraFeed(SDL_Camera* camera) => this.camera = camera;

    public static bool IsAvailable => FirstCamera() is not null;

    /// <summary>
    /// SDL reports a refusal as a negative state; zero means the user has not decided yet.
    /// </summary>
    public bool IsRefused => (int)SDL_GetCameraPermissionState(camera) < 0;

    public static CameraFeed? Open()
    {
        var camera = FirstCamera() is { } id ? SDL_OpenCamera(id, null) : null;
        return camera is null ? null : new CameraFeed(camera);
    }

    public Texture? NextFrame()
    {
        var frame = SDL_AcquireCameraFrame(camera, null);
        // Usually just means that no new frame has arrived since the last call.
        if (frame is null)
            return null;
        var pixels = new byte[frame->w * frame->h * BytesPerPixel];
        var converted = SDL_ConvertSurface(frame, SDL_PIXELFORMAT_RGBA32);
        // The frame goes back to SDL before the null check, so that a failed conversion returns it
        // too.
        SDL_ReleaseCameraFrame(camera, frame);
        if (converted is null)
            return null;

        var stride = converted->w * BytesPerPixel;
        // Copied row by row because a surface's pitch may exceed its width times four, while the
        // texture's array has no padding.
        for (var row = 0; row < converted->h; row++)
            new ReadOnlySpan<byte>((byte*)converted->pixels + row * converted->pitch, stride).CopyTo(pixels.AsSpan(row * stride));
        var picture = new Texture(converted->w, converted->h, pixels);
        SDL_DestroySurface(converted);
        return picture;
    }

    public void Dispose()
    {
        SDL_CloseCamera(camera);
        camera = null;
    }

    private static SDL_CameraID? FirstCamera()
    {
        // The camera subsystem starts on first need, so merely asking IsAvailable can start it.
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_CAMERA) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return null;
        using var cameras = SDL_GetCameras();
        return cameras is { Count: > 0 } ? cameras[0] : null;
    }
}
