using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Assessment.Feedback;

/// <summary>The feedback panel. It photographs the lab each time it opens.</summary>
[UI(UIPanelNameEnum.反馈, 5)]
public sealed class FeedbackControl : UIPanelBase
{
    [UIComponentPath("反馈截图")] public RawImage? Feedbackimage;
    [UIComponentPath("反馈内容")] public InputField? Feedbackinput;

    /// <summary>The status line.</summary>
    [UIComponentPath("tishi")] public Text? tishi;

    [UIComponentPath("提交btn")] public Button? upLoad;
    [UIComponentPath("Close")] public Button? close;

    [NotSaved] public byte[]? imgbytes;

    public override void Init()
    {
        base.Init();
        upLoad?.Clicked.Add(OnClickUpload);
        close?.Clicked.Add(OnExit);
        Settishi("", Color.Green);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // What the line says of an earlier post does not hold for the new picture.
        Settishi("", Color.Green);
        if (Camera.Main is not { } camera)
            return;
        ScreenshotTools.ScreenShotOfCamera(camera);
        imgbytes = ScreenshotTools.Imgbytes;
        if (Feedbackimage is null || ScreenshotTools.Texture is not { } picture)
            return;
        Feedbackimage.Texture = picture;
        Feedbackimage.UvRect = MiddleOf(new Vector2(picture.Width, picture.Height), Feedbackimage.RectTransform.Size);
    }

    /// <summary>Takes a new picture.</summary>
    public void OnClickFeedback() => OnEnter();

    public void OnClickUpload()
    {
        // The manager hosts the post, so that closing the panel does not cut it off.
        if (imgbytes is null)
            Settishi(FeedbackPost.NoPicture, Color.Red);
        else
            UIPanelManager.Instance?.StartRoutine(UploadPicOnMobile(WebDataPath.Feedback_url, imgbytes));
    }

    public IEnumerator UploadPicOnMobile(string url, byte[] png)
    {
        var userId = LogininfoArray.CurrentLogininfo?.user?.id ?? 0;
        upLoad?.Interactable = false;
        yield return new FeedbackPost(userId, LabItemControl.RunningScan, Feedbackinput?.Text ?? "", png).SendTo(url, Settishi);
        upLoad?.Interactable = true;
    }

    public void Settishi(string text, Color color)
    {
        tishi?.Color = color;
        tishi?.Content = text;
    }

    public void OnBeginUpLoad() => Settishi(FeedbackPost.Sending, Color.Green);

    public void OnEndUpLoad() => Settishi(FeedbackPost.Sent, Color.Green);

    public void OnErrorUpLoad() => Settishi("提交失败，请重试。", Color.Red);

    /// <summary>The share of a picture that fills the frame without being stretched.</summary>
    private static Rect MiddleOf(Vector2 picture, Vector2 frame)
    {
        var share = frame / picture;
        share /= Math.Max(share.X, share.Y);
        return Rect.Between((Vector2.One - share) / 2, (Vector2.One + share) / 2);
    }
}
