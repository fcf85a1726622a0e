using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Rendering;

namespace Qalvin.Shell.Phone;

// Saving into the app's album. The callback, which may be null, is told whether the file is there.
public static partial class NativeCall
{
    public static void SavePhoto(Texture picture, Action<bool>? callback, bool isShowToast) =>
        Save(MediaKind.Picture, ".jpg", () => new MemoryStream(picture.EncodeJpeg()), callback, isShowToast);

    public static void SavePhoto(string path, Action<bool>? callback, bool isShowToast) =>
        Save(MediaKind.Picture, ".jpg", () => AsJpeg(File.ReadAllBytes(path)), callback, isShowToast);

    public static void SavePhoto(byte[] bytes, Action<bool>? callback, bool isShowToast) =>
        Save(MediaKind.Picture, ".jpg", () => AsJpeg(bytes), callback, isShowToast);

    public static void SaveVideo(string path, Action<bool>? callback, bool isShowToast) =>
        Save(MediaKind.Video, Path.GetExtension(path), () => File.OpenRead(path), callback, isShowToast);

    public static void SaveVideo(byte[] bytes, Action<bool>? callback, bool isShowToast) => Save(
        MediaKind.Video, bytes.AsSpan().StartsWith("RIFF"u8) ? ".avi" : ".mp4",
        () => new MemoryStream(bytes), callback, isShowToast);

    /// <summary>The file's name will say JPEG, so any other picture is converted.</summary>
    private static MemoryStream AsJpeg(byte[] bytes) => new(bytes is [0xFF, 0xD8, ..] ? bytes : Decode(bytes).EncodeJpeg());

    private static void Save(MediaKind kind, string extension, Func<Stream> open, Action<bool>? callback, bool isShowToast)
    {
        var action = kind == MediaKind.Picture ? "保存图片" : "保存视频";
        if (!CheckPermission(Gallery, isShowToast: true) || Device is not { } device
            || OpenSource(open, Unreadable) is not { } source)
        {
            callback?.Invoke(false);
            return;
        }

        var path = Album.NewFile(Path.Combine(device.MediaFolder(kind), App.ProductName), extension);
        Album.Store(source, path, isStored =>
        {
            ShowLog(isStored ? $"{action}成功 ! " : $"{action}失败 : {path}", isShowToast);
            callback?.Invoke(isStored);
        });

        void Unreadable(string reason) => ShowLog($"{action}失败 : {reason}", isShowToast || kind == MediaKind.Video);
    }

    private static Stream? OpenSource(Func<Stream> open, Action<string> failed)
    {
        try
        {
            var source = open();
            if (source.Length > 0)
                return source;
            source.Dispose();
            failed("内容为空");
        }
        catch (Exception exception) when (
            exception is InvalidDataException or ArgumentException || PendingFile.IsFileFailure(exception))
        {
            failed(exception.Message);
        }
        return null;
    }
}
