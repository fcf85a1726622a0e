/*
 * Drives one video player from the panel's buttons, slider and list. Choose sets the source and
 * calls OnVideoPlay, which shows a loading hint and starts the player; the player's Started event
 * then brings OnVideoReday, which seeks to currentVideoTime and removes the hint. Pausing, seeking
 * and reaching the end all work by changing currentVideoTime, so it must be right before each
 * start. LateUpdate carries the player's position to the clock text and the slider.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Engine.Video;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>Plays the lab's teaching videos. A video that was paused or closed goes on where it stood.</summary>
[UI(LabUI_NameEnum.VideoPlayer, 5, "", null, null)]
public sealed partial class LabUI_VideoPlayer : LabUI_PanelBase
{
    /// <summary>The control button's pictures: while playing, and otherwise.</summary>
    public Sprite[] videoCTBtnSprites = [];

    public Action<VideoPlayer>? Ac_OnVideoEnd;
    public Action<VideoPlayer, string>? AC_OnError;
    public Action<VideoPlayer>? Ac_OnCloseVideoPlayer;

    [UIComponentPath("")] private UIPanelAnimation thisPanelAnim = null!;
    [UIComponentPath("")] private VideoPlayer videoPlayer = null!;
    [UIComponentPath("bg/QuitBtn")] private Button QuitBtn = null!;
    [UIComponentPath("bg/Hint")] private Text Hint = null!;
    [UIComponentPath("bg/视频控制器/视频进度条")] private LabUI_VideoSlider videoSlider = null!;
    [UIComponentPath("bg/视频控制器/当前进度")] private Text CurrentTime = null!;
    [UIComponentPath("bg/视频控制器/总时长")] private Text TotalTime = null!;
    [UIComponentPath("bg/视频控制器/视频控制Btn")] private Button videoControlBtn = null!;
    [UIComponentPath("bg/视频名称bg")] private SceneObject videoNameBg = null!;
    [UIComponentPath("bg/视频名称bg/Text")] private Text videoNameText = null!;

    /// <summary>
    /// In seconds, and 0 until a video has started for the first time.
    /// </summary>
    private double videoLength;
    /// <summary>
    /// Where the next start will seek to, in seconds; it is not updated while the video runs.
    /// </summary>
    private double currentVideoTime;
    private string currentVideoName = "";

    /// <summary>The address or clip that was played last, and whether that play repeated the one before.</summary>
    private object? currentVideo;
    private bool isSame;

    /// <summary>
    /// No real second equals -1, so the first position is always written.
    /// </summary>
    private int shownSecond = -1;

    public VideoPlayer VideoPlayer => videoPlayer;

    public override void Init()
    {
        base.Init();
        videoPlayer.Started += OnVideoReday;
        videoPlayer.Ended += OnloopPointReached;
        videoPlayer.Failed += OnErrorReceived;
        videoSlider.ac_OnSliderChangeStart += OnSliderChangeStart;
        videoSlider.ac_OnSliderChanged += OnSliderChanged;
        QuitBtn.Clicked.Add(OnExit);
        videoControlBtn.Clicked.Add(OnClickVideoBtn);
        videoListBtn.Clicked.Add(OnClickVideoListBtn);
        LoadVideoList();
    }

    /// <summary>Plays at once when given "URL" and an address, "Clip" and a clip, or "VideoInfo" and a record.</summary>
    public override void OnEnter(object?[] objects)
    {
        OnEnter();
        thisPanelAnim.OpenAnimation();
        // Arguments of any other shape open the panel without starting a video. A null address or
        // something that is no clip still reaches OnVideoPlay, which then shows its hint.
        switch (objects)
        {
            case ["URL", var address, ..]: Choose(VideoSource.Url, "", address?.ToString() ?? "", null); break;
            case ["Clip", var clip, ..]: Choose(VideoSource.Clip, "", "", clip as VideoClip); break;
            case ["VideoInfo", VideoInfo video, ..]: Choose(video); break;
        }
    }

    public override void OnExit()
    {
        // Stopping stores the position, from which the same video goes on when the panel is opened
        // again.
        OnVideoStop();
        thisPanelAnim.CloseAnimation(() => Ac_OnCloseVideoPlayer?.Invoke(videoPlayer));
    }

    public void OnVideoPlay()
    {
        // Only the field that belongs to the source counts; the other may be empty.
        object? chosen = videoPlayer.Source == VideoSource.Url ? videoPlayer.Url : videoPlayer.Clip;
        if (chosen is null or "")
        {
            OpenHint("暂无可播放的视频！");
            return;
        }

        (isSame, currentVideo) = (chosen.Equals(currentVideo), chosen);
        // Only the last video is remembered: A paused at 40 seconds goes on there, but A after B
        // starts from 0.
        if (!isSame)
            currentVideoTime = 0;
        // Stays until the player reports its start or an error.
        OpenHint("加载中，请稍等...");
        SetVideoControlBtnSpr(true);
        SetVideoName(false);
        videoList.SetActive(false);
        // From a pause, so that the player reports its start even when this video is running already.
        videoPlayer.Pause();
        videoPlayer.Play();
    }

    public void OnVideoPaused()
    {
        // A player that is not running must not overwrite the stored position, which a seek or the
        // video's end may have set.
        if (videoPlayer.IsPlaying)
            currentVideoTime = videoPlayer.Position;
        videoPlayer.Pause();
        CloseHint();
        SetVideoControlBtnSpr(false);
        SetVideoName(true);
    }

    /// <summary>The player is left at its picture; only the stored position decides where playing goes on.</summary>
    public void OnVideoStop() => OnVideoPaused();

    public void OnClickVideoBtn()
    {
        if (videoPlayer.IsPlaying)
            OnVideoPaused();
        else
            OnVideoPlay();
    }

    /// <summary>
    /// Pausing keeps the video from running on while the slider is held.
    /// </summary>
    public void OnSliderChangeStart(float value) => OnVideoPaused();

    public void OnSliderChanged(float value)
    {
        // A video of 120 seconds with the slider at 0.25 goes to 30. The stored position is set
        // too, because OnVideoReday seeks to it after the start. Playing follows even if the video
        // was paused before the drag.
        videoPlayer.Position = currentVideoTime = videoLength * value;
        OnVideoPlay();
    }

    /// <summary>The player has started.</summary>
    public void OnVideoReday(VideoPlayer player)
    {
        CloseHint();
        videoLength = player.Length;
        player.Position = currentVideoTime;
        SetTotalTime();
    }

    public void OnloopPointReached(VideoPlayer player)
    {
        // This may store the position at the end, so the reset to 0 has to come after it; the next
        // play then starts from the beginning.
        OnVideoStop();
        currentVideoTime = 0;
        // Called directly, since ShowVideoTime ignores a video that is not playing.
        ShowPosition(0);
        Ac_OnVideoEnd?.Invoke(player);
    }

    public void OnErrorReceived(VideoPlayer player, string message)
    {
        SetVideoControlBtnSpr(false);
        // The student sees only this general text; the player's own message goes to the listeners
        // of AC_OnError.
        OpenHint(message.Contains("ffmpeg") ? "播放失败！\n本机没有安装播放视频所需的 ffmpeg。" : "播放失败！");
        AC_OnError?.Invoke(player, message);
    }

    /// <summary>Shows that moment of a video that is playing.</summary>
    public void ShowVideoTime(double seconds)
    {
        // A length of 0 would be a division by zero in ShowPosition. While the video is paused,
        // the clock and slider keep what they last showed.
        if (videoLength > 0 && videoPlayer.IsPlaying)
            ShowPosition(seconds);
    }

    public void SetTotalTime() => TotalTime.Content = ClockText((int)videoLength);

    /// <summary>Shows the strip with the video's name, if it has one, or hides it.</summary>
    public void SetVideoName(bool isShown)
    {
        videoNameText.Content = currentVideoName;
        videoNameBg.SetActive(isShown && currentVideoName.Length > 0);
    }

    /// <summary>
    /// Picture 0 is for playing and 1 for all else; if the array is too short, the icon gets no
    /// picture.
    /// </summary>
    public void SetVideoControlBtnSpr(bool playing) =>
        videoControlBtn.Transform.Find("Icon")?.Get<Image>()?.Sprite = videoCTBtnSprites.ElementAtOrDefault(playing ? 0 : 1);

    public void OpenHint(string text)
    {
        Hint.Content = text;
        Hint.Owner.SetActive(true);
    }

    public void CloseHint() => Hint.Owner.SetActive(false);

    protected override void LateUpdate() => ShowVideoTime(videoPlayer.Position);

    /// <summary>
    /// Hours appear only from 3600 seconds on: 3725 gives "1:" followed by the text for the
    /// remaining 125 seconds.
    /// </summary>
    private static string ClockText(int seconds) =>
        (seconds < 3600 ? "" : $"{seconds / 3600}:") + LabTime.Sec_to_ms(seconds % 3600);

    private void ShowPosition(double seconds)
    {
        // The text is rewritten only when the whole second changes, so 12.2 and 12.9 share one
        // text, while the slider moves at each call.
        if ((int)seconds != shownSecond)
            CurrentTime.Content = ClockText(shownSecond = (int)seconds);
        videoSlider.UpdateSliderValue((float)(seconds / videoLength));
    }

    /// <summary>
    /// For an address left empty, the record's Url builds one from the video's name.
    /// </summary>
    private void Choose(VideoInfo video) => Choose(video.source, video.videoName, video.Url, video.clip);

    private void Choose(VideoSource source, string name, string address, VideoClip? clip)
    {
        // The position must be read before the source changes. If the same video is chosen again
        // while running, it therefore goes on from there.
        OnVideoPaused();
        (videoPlayer.Source, videoPlayer.Url, videoPlayer.Clip, currentVideoName) = (source, address, clip, name);
        videoList.SetActive(false);
        OnVideoPlay();
    }
}
