/*
 * Plays both the device and its camera feed from settable properties, so a test chooses each
 * answer beforehand and can see from IsCameraOn whether the camera was released.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Shell.Phone;
using SkiaSharp;

namespace Qalvin.Tests.Shell;

/// <summary>A gallery and a camera that answer as they are told to.</summary>
internal sealed class FakeDevice(string home) : IDeviceServices, ICameraFeed
{
    public static Texture Scenery { get; } = Texture.Paint(64, 48, canvas =>
    {
        canvas.Clear(SKColors.SkyBlue);
        using var paint = new SKPaint { Color = SKColors.Green };
        canvas.DrawRect(0, 32, 64, 16, paint);
    });

    public GalleryPermission Gallery { get; set; } = GalleryPermission.Granted;

    public CameraPermission Camera { get; set; } = CameraPermission.Granted;

    public string? SettingsAddress => "settings:";

    public string[]? Choice { get; set; } = [];

    public bool IsRefused { get; set; }

    public bool IsCameraOn { get; private set; }

    public string MediaFolder(MediaKind kind) => Path.Combine(home, kind.ToString());

    /// <summary>
    /// Answers later on the main thread and reads Choice only then, so a change made in between
    /// counts.
    /// </summary>
    public void Pick(MediaKind kind, bool several, Action<string[]?> answer) => MainThread.Post(() => answer(Choice));

    public ICameraFeed OpenCamera()
    {
        IsCameraOn = true;
        // The device is its own feed, so disposing the feed switches the camera off but leaves the
        // device usable.
        return this;
    }

    public Texture? NextFrame() => Scenery;

    public void Dispose() => IsCameraOn = false;
}
