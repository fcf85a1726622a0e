/*
 * Checks the video panel inside the solution lab: where a reopened video starts, which events it
 * raises, and what it tells the student when nothing can play. Both tests enter the lab first,
 * because Video and Player look up the panel that the lab provides. The first test carries one
 * playback position from opening to opening, so the order of its openings matters.
 */
using Lab;
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine.Net;
using Qalvin.Engine.Video;

namespace Qalvin.Tests.NewerRuntime;

public sealed class VideoPanelTests : SolutionTest
{
    private static LabUI_VideoPlayer Video => Panel<LabUI_VideoPlayer>(LabUI_NameEnum.VideoPlayer);

    private static VideoPlayer Player => Video.VideoPlayer;

    [Fact]
    public void OnlyTheSameUnfinishedVideoGoesOnWhereItStood() => Isolated(() =>
    {
        EnterSolutionLab();
        var lesson = new VideoInfo(SolutionLab.VideoName);
        Assert.EndsWith($"//StreamingAssets/Video/{SolutionLab.VideoName}.MP4", lesson.Url);
        using var file = Finish(WebRequest.Get(lesson.Url));
        // Both clips hold the same bytes, which shows that a clip is recognised by its object and
        // not by its content.
        var (first, second, events) = (new VideoClip(file.Bytes), new VideoClip(file.Bytes), "");
        Video.Ac_OnVideoEnd += _ => events += "ended ";
        Video.Ac_OnCloseVideoPlayer += _ => events += "closed ";
        (Action Open, VideoSource Source, int StartsAt)[] openings =
        [
            (() => LabUIAgencyManager.OpenVideoPlayerPanel(first), VideoSource.Clip, 0),
            (() => LabUIAgencyManager.OpenVideoPlayerPanel(second), VideoSource.Clip, 0),
            (() => LabUIAgencyManager.OpenVideoPlayerPanel(lesson), VideoSource.Url, 0),
            (() => LabUIAgencyManager.OpenVideoPlayerPanel(lesson.Url), VideoSource.Url, 5),
        ];

        // Each round leaves its video at 5 s and closes the panel. The second clip and the lesson
        // are new to the panel and start at 0; the last opening has the address just played, so it
        // goes on at 5.
        foreach (var (open, source, startsAt) in openings)
        {
            open();
            WaitUntil(() => Player.IsPlaying);
            Assert.Equal((source, startsAt), (Player.Source, (int)Player.Position));
            Player.Position = 5;
            LabUIAgencyManager.CloseVideoPlayerPanel();
            Seconds(1);
        }

        Click("视频Btn");
        Click("视频控制Btn");
        Assert.Equal("00:05", TextOf("视频控制器/当前进度"));
        // With 0.1 s left the video ends by itself, and playing it again must start from 0.
        Player.Position = Player.Length - 0.1;
        WaitUntil(() => !Player.IsPlaying);
        Click("视频控制Btn");
        Assert.Equal((true, 0, "closed closed closed closed ended "), (Player.IsPlaying, (int)Player.Position, events));
    });

    [Fact]
    public void ThePanelSaysWhyNothingPlays() => Isolated(() =>
    {
        EnterSolutionLab();
        var errors = 0;
        Video.AC_OnError += (_, _) => errors++;
        var button = Widget.Root("Own", Theme.Lab).Button("Watch", "看视频").With(new LabVideoBtn()).Object;
        LabUIAgencyManager.AddRFKBtn(button.Copy(null));
        Click("看视频");

        Click("视频控制Btn");
        See("暂无可播放的视频！");
        Assert.True(Sees(SolutionLab.VideoName));

        LabUIAgencyManager.OpenVideoPlayerPanel(new VideoInfo("absent"));
        See("播放失败！");
        // With no ffmpeg on the path, even a video that exists fails, and the message must say so.
        Environment.SetEnvironmentVariable("PATH", TempFolder);
        Click("列表Btn");
        Click(SolutionLab.VideoName);
        See("播放失败！\n本机没有安装播放视频所需的 ffmpeg。");
        // The absent video and the missing ffmpeg count as errors; pressing play with no video
        // chosen does not.
        Assert.Equal(2, errors);
    });
}
