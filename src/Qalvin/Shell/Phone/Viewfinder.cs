using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Shell.Phone;

/// <summary>An order for the <see cref="Viewfinder"/>. At most one of the callbacks runs; none when it is cancelled.</summary>
internal sealed record Shot(MediaKind Kind, ICameraFeed Feed, Action<string> Taken, Action Refused, Action<string> Failed);

/// <summary>Shows what the camera sees, and takes a picture or records a silent video into the data folder.</summary>
public sealed class Viewfinder : Component
{
    public const string TemplatePath = "Viewfinder";

    public Image? Preview;
    public Text? ShutterCaption;

    /// <summary>Shown until the first frame comes.</summary>
    public SceneObject? WaitingState;

    private Shot? shot;
    private Texture? frame;
    private Recording? recording;

    private static string Folder => App.DataFolder + "/Camera";

    public void PressShutter() => Attempt(() =>
    {
        if (shot is not { } order || frame is null)
            return;
        if (order.Kind == MediaKind.Video && recording is null)
        {
            recording = new Recording(Album.NewFile(Folder, ".avi"), frame);
            ShutterCaption?.Content = "停止录像";
            return;
        }

        var path = recording?.Finish() ?? Keep(frame);
        Cancel();
        MainThread.Post(() => order.Taken(path));
    });

    public void Cancel() => Owner.DestroyNow();

    internal static void Open(Shot shot)
    {
        if (BuiltIn.Get<SceneObject>(TemplatePath)?.Copy().Get<Viewfinder>() is { } view)
        {
            view.shot = shot;
            view.ShutterCaption?.Content = shot.Kind == MediaKind.Picture ? "拍照" : "开始录像";
            return;
        }
        shot.Feed.Dispose();
        shot.Failed($"The built-in template {TemplatePath} is missing.");
    }

    protected override void Update()
    {
        if (shot is { Feed.IsRefused: true })
        {
            Cancel();
            shot.Refused();
            return;
        }
        if (shot?.Feed.NextFrame() is { } next)
        {
            frame = next;
            Preview?.Sprite = Sprite.From(next);
            Preview?.Enabled = true;
            WaitingState?.SetActive(false);
        }
        if (recording is { IsFull: true })
            PressShutter();
        else if (recording is not null)
            Attempt(Record);
    }

    protected override void OnDestroy()
    {
        shot?.Feed.Dispose();
        recording?.Dispose();
    }

    private static string Keep(Texture picture)
    {
        var path = Album.NewFile(Folder, ".jpg");
        PendingFile.Write(path, picture.EncodeJpeg());
        return path;
    }

    private void Record()
    {
        if (frame is not null)
            recording?.CatchUp(frame);
    }

    private void Attempt(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Cancel();
            shot?.Failed(exception.Message);
        }
    }
}
