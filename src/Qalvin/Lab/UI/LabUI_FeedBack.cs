/*
 * Opening with arguments takes a fresh screenshot, then passes through OnClickFeedback and the
 * parameterless OnEnter to the opening animation. The picture bytes wait in imgbytes until the
 * upload button packs them with the note and the run's ids into a FeedbackPost. Send then runs
 * that post as a routine, and its progress reaches the status line through Hint.
 */
using Lab.Data;
using Qalvin.Assessment.Feedback;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>Photographs the lab as it opens, and posts the picture with the student's note.</summary>
[UI(LabUI_NameEnum.FeedBack, 5, "", null, null)]
public sealed class LabUI_FeedBack : LabUI_PanelBase
{
    [UIComponentPath("")] private UIPanelAnimation Anim = null!;
    [UIComponentPath("bg/反馈截图")] private RawImage Feedbackimage = null!;
    [UIComponentPath("bg/反馈内容/反馈输入")] private InputField Feedbackinput = null!;
    [UIComponentPath("bg/tishi")] private Text tishi = null!;
    [UIComponentPath("bg/提交btn")] private Button upLoad = null!;
    [UIComponentPath("bg/Close")] private Button close = null!;

    private Action<string>? Ac_OnInputEnd;
    private byte[]? imgbytes;

    public override void Init()
    {
        base.Init();
        upLoad.Clicked.Add(OnClickUpload);
        close.Clicked.Add(OnExit);
        Feedbackinput.EditEnded.Add(OnInputEndAddListener);
        Hint("", Color.Green);
    }

    public override void OnEnter(object?[] objects)
    {
        // The picture is taken before OnClickFeedback opens the panel. Without a main camera the
        // previous picture and bytes stay; on a first opening that means null, and OnClickUpload
        // then answers with NoPicture.
        if (Camera.Main is { } camera)
        {
            ScreenshotTools.ScreenShotOfCamera(camera);
            (imgbytes, Feedbackimage.Texture) = (ScreenshotTools.Imgbytes, ScreenshotTools.Texture);
        }
        OnClickFeedback();
    }

    public override void OnExit() => Anim.CloseAnimation();

    /// <summary>Shows the panel with the picture that it has.</summary>
    public void OnClickFeedback()
    {
        Hint("", Color.Green);
        OnEnter();
        Anim.OpenAnimation();
    }

    public void OnClickUpload()
    {
        // Both a picture and a current run are needed. The note is read at the click, and a run
        // without a user is posted with id 0.
        if (imgbytes is null || LabDataManager.labData is not { } run)
            Hint(FeedbackPost.NoPicture, Color.Red);
        else // On the manager, so that closing the panel does not cut the post short.
            LabUIPanelManager.Instance?.StartRoutine(
                Send(new FeedbackPost(run.user?.id ?? 0, run.PMid, Feedbackinput.Text, imgbytes)));
    }

    /// <summary>Sets the status line.</summary>
    public void Hint(string text, Color color) => (tishi.Color, tishi.Content) = (color, text);

    public void OnBeginUpLoad() => Hint(FeedbackPost.Sending, Color.Green);

    public void OnEndUpLoad() => Hint(FeedbackPost.Sent, Color.Green);

    public void OnErrorUpLoad() => Hint("提交失败，请重试！", Color.Red);

    /// <summary>The callback hears the next end of editing, and no later one.</summary>
    public void OnInputEnd(Action<string> callback) => Ac_OnInputEnd += callback;

    public void OnInputEndAddListener(string text)
    {
        // The field is emptied before the callbacks run, so one that calls OnInputEnd again is
        // kept for the next end of editing instead of being wiped.
        var listeners = Ac_OnInputEnd;
        Ac_OnInputEnd = null;
        Guard.Run(listeners, text);
    }

    private IEnumerator Send(FeedbackPost post)
    {
        // The button stays off while the post is under way, so a second click cannot send the same
        // note twice.
        upLoad.Interactable = false;
        yield return post.SendTo(LabURL.UpLoadImgBytesForU3d, Hint);
        upLoad.Interactable = true;
    }
}
