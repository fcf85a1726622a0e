/*
 * Answers the shell's questions about gallery and camera with desktop means: known folders, the
 * system's file dialog and CameraFeed.
 */
using Qalvin.Shell.Phone;

namespace Qalvin.Desktop.Services;

/// <summary>A phone's gallery and camera, as a desktop has them. The user's own files need no permission.</summary>
public sealed class DesktopServices(GlWindow window) : IDeviceServices
{
    public GalleryPermission Gallery => GalleryPermission.Granted;

    /// <summary>
    /// Looked up anew on each read, so the answer can change while the program runs. Having no
    /// camera counts as denied.
    /// </summary>
    public CameraPermission Camera => CameraFeed.IsAvailable ? CameraPermission.Granted : CameraPermission.Denied;

    /// <summary>
    /// Null where no settings page is known, as on Linux.
    /// </summary>
    public string? SettingsAddress =>
        OperatingSystem.IsWindows() ? "ms-settings:privacy-webcam"
        : OperatingSystem.IsMacOS() ? "x-apple.systempreferences:com.apple.preference.security?Privacy_Camera"
        : null;

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist; the default option would
    /// give an empty string.
    /// </summary>
    public string MediaFolder(MediaKind kind) => Environment.GetFolderPath(
        kind == MediaKind.Picture ? Environment.SpecialFolder.MyPictures : Environment.SpecialFolder.MyVideos,
        Environment.SpecialFolderOption.DoNotVerify);

    public void Pick(MediaKind kind, bool several, Action<string[]?> answer)
    {
        var (name, extensions) =
            kind == MediaKind.Picture ? ("图片", "jpg;jpeg;png;webp;bmp;gif") : ("视频", "mp4;mov;m4v;avi;mkv;webm");
        FileDialog.Show(window, name, extensions, several, answer);
    }

    public ICameraFeed? OpenCamera() => CameraFeed.Open();
}
