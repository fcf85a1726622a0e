using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using SkiaSharp;

namespace Qalvin.Assessment.Feedback;

/// <summary>Photographs the lab. Only the last picture is kept.</summary>
public static class ScreenshotTools
{
    private static byte[]? imgbytes;
    private static Texture? texture;

    /// <summary>The last picture as a PNG file; null without a display.</summary>
    public static byte[]? Imgbytes => imgbytes;

    public static Texture? Texture => texture;

    /// <summary>At once: what that camera alone draws, at the screen's size and without the user interface.</summary>
    public static void ScreenShotOfCamera(Camera camera)
    {
        var others = Camera.Running.Where(other => other != camera && other.Target is null).ToList();
        var (target, wasEnabled) = (camera.Target, camera.Enabled);
        others.ForEach(other => other.Enabled = false);
        (camera.Target, camera.Enabled) = (null, true);
        try
        {
            Keep(Devices.Display?.Capture(withUI: false));
        }
        finally
        {
            (camera.Target, camera.Enabled) = (target, wasEnabled);
            others.ForEach(other => other.Enabled = true);
        }
    }

    public static IEnumerator ScreenShotOfReadPixels() => ScreenShotOfReadPixels(new Rect(0, 0, Screen.Width, Screen.Height));

    /// <summary>That part of the finished frame, user interface included, in pixels from the bottom left.</summary>
    public static IEnumerator ScreenShotOfReadPixels(Rect rect)
    {
        yield return Wait.EndOfFrame;
        Keep(Devices.Display?.Capture(withUI: true) is { } screen ? Crop(screen, rect) : null);
    }

    private static void Keep(Texture? picture) => (texture, imgbytes) = (picture, picture?.EncodePng());

    private static Texture Crop(Texture screen, Rect rect)
    {
        using var whole = screen.ToImage();
        return Texture.Paint(
            Math.Max(1, (int)rect.Width),
            Math.Max(1, (int)rect.Height),
            canvas =>
            {
                canvas.Clear(SKColors.Black);
                canvas.DrawImage(whole, -(int)rect.X, (int)rect.Y + (int)rect.Height - screen.Height, SKSamplingOptions.Default);
            });
    }
}
