using Lab;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Newer;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Content.LabKit.Rig;

// The question book and the videos.
public sealed partial class NewerRig
{
    private readonly LabProfileSO profile = new();
    private readonly OrderedDictionary<string, (Still Picture, string Narration)[]> videos = [];

    /// <summary>Adds a page to the question book. Right options begin with "*"; with several, it is multiple choice.</summary>
    public NewerRig Question(string topic, params string[] options)
    {
        profile.labQuestionList.Add(new LabQuestionItemInfo
        {
            topic = topic,
            options = [.. options.Select((text, i) => new LabQuestionItemInfo.LabQuestionOptionInfo(
                $"{(char)('A' + i)}. {text.TrimStart('*')}", text.StartsWith('*')))],
            isMC = options.Count(text => text.StartsWith('*')) > 1,
        });
        return this;
    }

    /// <summary>Adds a video of narrated photographs of the bench. Without ffmpeg it is listed, but cannot be played.</summary>
    public void Video(string name, params (Still Picture, string Narration)[] scenes) => videos.Add(name, scenes);

    private void WriteProfile(LabOutput output)
    {
        foreach (var (name, scenes) in videos)
        {
            var slides = Array.ConvertAll(scenes, scene => new Slide(
                Bench.Photograph(output.Content, scene.Picture, LessonVideo.Width, LessonVideo.Height), scene.Narration));
            if (LessonVideo.Make(output.Content, slides) is { } video)
                output.Site.WriteVideo(name, video);
            var thumbnail = Texture.Decode(slides[0].Png);
            profile.videoInfoList.Add(new VideoInfo(name) { videoTexture = thumbnail is null ? null : Sprite.From(thumbnail) });
        }

        profile.rFK = new RFK(VideoBtn: videos.Count > 0, QuestionBtn: profile.labQuestionList.Count > 0);
        profile.ChecklabQuestions();
        profile.CheckVideoInfoList();
        Package(LabProfileSO.PackageName + ".assetbundle").Add(profile);
    }
}
