using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Rendering;

namespace Qalvin.Shell.Phone;

/// <summary>
/// The way to the device's toast, gallery and camera. A pick or a shot calls back only when the student has made one.
/// With <c>isShowToast</c>, what is logged is also shown.
/// </summary>
public static partial class NativeCall
{
    private const string GalleryRefusal = "当前没有相册访问权限，请在设置中打开";
    private const string CameraRefusal = "当前没有相机访问权限，请在设置中打开";

    /// <summary>Set by the host. Without a device everything counts as refused.</summary>
    public static IDeviceServices? Device { get; set; }

    private static GalleryPermission Gallery => Device?.Gallery ?? GalleryPermission.Denied;

    public static void ShowToast(string? msg) => Toast.Show(msg switch { null => "null", "" => "empty", _ => msg });

    public static void ShowLog(string? log, bool isShowToast)
    {
        if (isShowToast)
            ShowToast(log);
        Log.Info(log);
    }

    public static void ShowLogError(string? log, bool isShowToast)
    {
        if (isShowToast)
            ShowToast(log);
        Log.Error(log);
    }

    /// <summary>A refusal is reported, and opens the system's settings where there are any.</summary>
    public static bool CheckPermission(GalleryPermission permission, bool isShowToast) =>
        permission == GalleryPermission.Granted || Refuse(GalleryRefusal, isShowToast);

    /// <inheritdoc cref="CheckPermission(GalleryPermission, bool)"/>
    public static bool CheckPermission(CameraPermission permission, bool isShowToast) =>
        permission == CameraPermission.Granted || Refuse(CameraRefusal, isShowToast);

    /// <summary>A file that is no picture is reported instead.</summary>
    public static void OpenPhoto(Action<Texture> callback, bool isShowToast) =>
        OpenPhoto(path: Loading(callback, isShowToast), isShowToast);

    public static void OpenPhoto(Action<string> path, bool isShowToast) =>
        Pick(MediaKind.Picture, several: false, paths => path(paths[0]), isShowToast);

    /// <summary>A file that is no picture leaves its slot empty.</summary>
    public static void OpenPhotos(Action<Texture?[]> callback, bool isShowToast) =>
        Pick(MediaKind.Picture, several: true, paths => callback([.. paths.Select(LoadSlot)]), isShowToast);

    public static void OpenPhotos(Action<string[]> paths)
    {
        if (Gallery == GalleryPermission.Granted)
        {
            Pick(MediaKind.Picture, several: true, paths, isShowToast: true);
            return;
        }
        ShowToast(GalleryRefusal);
        OpenSettings();
    }

    public static void OpenVideo(Action<string> path, bool isShowToast) =>
        Pick(MediaKind.Video, several: false, paths => path(paths[0]), isShowToast);

    public static void OpenVideo(Action<string[]> paths, bool isShowToast) =>
        Pick(MediaKind.Video, several: true, paths, isShowToast);

    public static void OpenCamera(Action<Texture> callback, bool isShowToast) =>
        OpenCamera(path: Loading(callback, isShowToast), isShowToast);

    public static void OpenCamera(Action<string> path, bool isShowToast) => Shoot(MediaKind.Picture, path, isShowToast);

    public static void OpenCameraVideo(Action<string> path, bool isShowToast) => Shoot(MediaKind.Video, path, isShowToast);

    private static bool Refuse(string message, bool isShowToast)
    {
        ShowLog(message, isShowToast);
        OpenSettings();
        return false;
    }

    private static void OpenSettings()
    {
        if (Device?.SettingsAddress is { } address)
            Devices.OpenAddress?.Invoke(address);
    }

    private static void Pick(MediaKind kind, bool several, Action<string[]> picked, bool isShowToast)
    {
        if (!CheckPermission(Gallery, isShowToast))
            return;
        Device?.Pick(kind, several, paths =>
        {
            if (paths is null)
                ShowLogError("无法打开文件选择窗口", isShowToast);
            else if (several ? paths.Length > 0 : paths is [{ Length: > 0 }, ..])
                picked(paths);
        });
    }

    private static void Shoot(MediaKind kind, Action<string> taken, bool isShowToast)
    {
        if (!CheckPermission(Device?.Camera ?? CameraPermission.Denied, isShowToast))
            return;
        if (Device?.OpenCamera() is { } feed)
            Viewfinder.Open(new Shot(kind, feed, taken, Refused, reason => ShowLogError("拍摄失败 : " + reason, isShowToast)));
        else
            Refused();

        void Refused() => Refuse(CameraRefusal, isShowToast);
    }

    private static Action<string> Loading(Action<Texture> loaded, bool isShowToast) => path =>
    {
        if (LoadPicture(path, reason => ShowLogError("图片处理失败 : " + reason, isShowToast)) is { } picture)
            loaded(picture);
    };

    private static Texture? LoadSlot(string path, int index) => string.IsNullOrEmpty(path)
        ? null
        : LoadPicture(path, reason => Log.Warning($"第{index}张图片处理失败 : {reason}\n{path}"));

    private static Texture? LoadPicture(string path, Action<string> failed)
    {
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is InvalidDataException || PendingFile.IsFileFailure(exception))
        {
            failed(exception.Message);
            return null;
        }
    }

    private static Texture Decode(byte[] bytes) => Texture.Decode(bytes) ?? throw new InvalidDataException("无法识别的图片格式");
}
