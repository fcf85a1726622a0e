/*
 * Builds a native cursor from a picture's pixels, or returns to the system's default when there
 * are none, and keeps its own cursor until the next call replaces it.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop.Windowing;

/// <summary>The system's mouse cursor.</summary>
internal sealed unsafe class WindowCursor : IPointerShape
{
    private SDL_Cursor* own;

    public void Show(Texture? picture, Vector2 hotSpot)
    {
        var before = own;
        own = picture is { Pixels.Length: > 0 } ? Create(picture, hotSpot) : null;
        SDL_SetCursor(own is null ? SDL_GetDefaultCursor() : own);
        if (before is not null)
            SDL_DestroyCursor(before);
    }

    private static SDL_Cursor* Create(Texture picture, Vector2 hotSpot)
    {
        // SDL refuses a hot spot outside the picture, so in one 32 pixels wide x ends at 31.
        hotSpot = Vector2.Clamp(hotSpot, Vector2.Zero, new Vector2(picture.Width - 1, picture.Height - 1));
        fixed (byte* pixels = picture.Pixels)
        {
            // The surface borrows the pinned pixels, so it must go before the block ends.
            var surface = SDL_CreateSurfaceFrom(
                picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, picture.Width * 4);
            var cursor = SDL_CreateColorCursor(surface, (int)hotSpot.X, (int)hotSpot.Y);
            SDL_DestroySurface(surface);
            return cursor;
        }
    }
}
