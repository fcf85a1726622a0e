using Qalvin.Engine;
using Qalvin.Engine.Video;

namespace Lab;

/// <summary>A lab's questions and videos, and which resident buttons lead to them.</summary>
public sealed class LabProfileSO : Asset
{
    public const string PackageName = "labprofile";
    public const string AssetName = "实验配置文件";

    public RFK rFK;
    public List<LabQuestionItemInfo> labQuestionList = [];
    public List<VideoInfo> videoInfoList = [];

    public LabProfileSO() => Name = AssetName;

    /// <summary>The running lab's profile, if it has one.</summary>
    public static LabProfileSO? Current => LoadLabAssetBundle.GetAssets<LabProfileSO>(PackageName, AssetName);

    /// <summary>For the author: numbers the questions, and takes their button away when there are none.</summary>
    public void ChecklabQuestions()
    {
        if (labQuestionList.Count == 0 && rFK.QuestionBtn)
        {
            Log.Info("<color=yellow>试题列表为空，已关闭常驻试题按键选项-->QuestionBtn</color>");
            rFK.QuestionBtn = false;
        }
        foreach (var (position, question) in labQuestionList.Index())
            question.number = position + 1;
    }

    /// <summary>For the author: logs what each video lacks, and takes their button away when there are none.</summary>
    public void CheckVideoInfoList()
    {
        if (videoInfoList.Count == 0 && rFK.VideoBtn)
        {
            Log.Info("<color=yellow>视频列表为空，已关闭常驻视频按键选项-->VideoBtn</color>");
            rFK.VideoBtn = false;
        }
        foreach (var (position, video) in videoInfoList.Index())
        {
            if (video.videoName.Length == 0)
                Log.Error($"{Name} 中第{position}个视频未填写名称！");
            if (video.videoTexture is null)
                Log.Error($"{Name} 中第{position}个视频没有缩略图！");
            if (video is { source: VideoSource.Clip, clip: null })
                Log.Error($"{Name} 中第{position}个视频的类型为Clip，但是没有配置Clip");
        }
    }

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void LoadQuestionOnExcel() { }
}

/// <summary>Which of the resident buttons a lab shows.</summary>
public record struct RFK(bool VideoBtn, bool QuestionBtn);
