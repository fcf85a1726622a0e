/*
 * Fills the video list from the current lab profile and shows or hides it at a click.
 * LoadVideoList makes one entry per record, whose click hands the record to Choose for playing,
 * and keeps the records so that the list button can tell an empty list later.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

// The list of the profile's videos.
public sealed partial class LabUI_VideoPlayer
{
    private const string NoVideos = "暂无视频列表~";

    [UIComponentPath("bg/视频控制器/列表Btn")] private Button videoListBtn = null!;
    [UIComponentPath("bg/视频列表")] private SceneObject videoList = null!;
    [UIComponentPath("bg/视频列表/Viewport/Content/视频item_Copy")] private Button videoitem_copy = null!;

    private List<VideoInfo> videoInfoList = [];

    public void LoadVideoList()
    {
        videoInfoList = LabProfileSO.Current?.videoInfoList ?? [];
        if (videoInfoList.Count == 0)
            OpenHint(NoVideos);
        foreach (var (position, video) in videoInfoList.Index())
        {
            var entry = videoitem_copy.Owner.Copy(videoitem_copy.Transform.Parent);
            entry.Name = $"试题{position + 1}";
            entry.SetActive(true);
            // A picture or text missing from the template is skipped, and the entry still works.
            entry.Transform.Find("缩略图")?.Get<Image>()?.Sprite = video.videoTexture;
            entry.Transform.Find("Text")?.Get<Text>()?.Content = video.videoName;
            entry.Get<Button>()?.Clicked.Add(() => Choose(video));
        }
    }

    public void OnClickVideoListBtn()
    {
        videoList.SetActive(!videoList.IsActiveSelf);
        CloseHint();
        if (!videoList.IsActiveSelf)
            return;
        // Pausing also closes the hint, so the one for an empty list must be opened afterwards.
        // Hiding the list again does not resume the video.
        OnVideoPaused();
        if (videoInfoList.Count == 0)
            OpenHint(NoVideos);
    }
}
