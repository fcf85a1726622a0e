using Qalvin.Assessment.Questions;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.LabEntry.Tables;

/// <summary>Fetches the question bank and its pictures, once a web page has named the lab. The app never does.</summary>
public sealed class LoadQuestions : Component
{
    public static LoadQuestions? instance;
    public static string path = "";
    public static QuestionArray questionarray = new();

    public Action? OnBeginLoadQuestion;

    /// <summary>The bank, its pictures and its widgets are in place.</summary>
    public Action? OnEndLoadQuestion;

    private Routine? loading;

    /// <summary>Raised instead of the end when the bank cannot be fetched or read. The lab goes on without questions.</summary>
    public event Action? Failed;

    /// <summary>Does nothing while a fetch is under way, or once there are questions.</summary>
    public void LoadQuestionsInWWW()
    {
        if (loading is not { IsDone: false } && questionarray.StepQuestion.Count == 0)
            loading = StartRoutine(ILoadQuestionsInWWW());
    }

    public IEnumerator ILoadQuestionsInWWW()
    {
        while (DataInfo.PMid.Length == 0)
            yield return Wait.PhysicsStep;
        yield return Wait.Seconds(0.2f);

        path = WebDataPath.GetQuestionInfo_url;
        Guard.Run(OnBeginLoadQuestion);
        using var request = WebRequest.Get(path);
        yield return request;
        if (Read(request) is not { } bank)
        {
            Guard.Run(Failed);
            yield break;
        }

        questionarray = bank;
        bank.AddQuestionsOnStep();
        bank.StepQuestion.ForEach(question => question.stepid++);
        foreach (var question in bank.StepQuestion)
            yield return FetchPictures(question.questionContent);
        Guard.Run(() => QuestionBody.instance?.LoadQuestionStemObjs());
        Guard.Run(OnEndLoadQuestion);
        Log.Info($"加载试题数量:{bank.StepQuestion.Count}");
    }

    protected override void Wake() => (instance, questionarray) = (this, new QuestionArray());

    protected override void Start() => LoadQuestionsInWWW();

    protected override void OnDestroy()
    {
        if (instance == this)
            questionarray = new QuestionArray();
        Forget(ref instance);
    }

    // The reply holds the right answers, so nothing of it may reach the log.
    private static QuestionArray? Read(WebRequest request)
    {
        if (!request.Succeeded)
            return null;
        if (request.Text.Trim() is "" or "null")
        {
            Log.Info("加载试题时出现错误:试题为空");
            return new QuestionArray();
        }
        if (!Json.TryRead<QuestionArray>(request.Text, out var bank))
            Log.Error("The platform's question bank cannot be read.");
        bank?.StepQuestion.RemoveAll(question => question is null);
        return bank;
    }

    private static IEnumerator FetchPictures(QuestionContent content)
    {
        yield return Fetch(content.titleImg, ThumbnailImageItem.OfQuestion, "", content.titleImageItems);
        foreach (var (option, paths) in content.choiceImgList.Where(entry => !string.IsNullOrEmpty(entry.Value)))
            yield return Fetch(paths, ThumbnailImageItem.OfOption, option, content.choiceImageItems[option] = []);
    }

    /// <summary>A picture that fails is left out, and the others keep their numbers.</summary>
    private static IEnumerator Fetch(string? paths, int type, string option, List<ThumbnailImageItem> pictures)
    {
        if (string.IsNullOrEmpty(paths))
            yield break;
        foreach (var (position, picture) in paths.Split(QuestionContent.Separator).Index())
        {
            using var request = WebRequest.Get($"{DataInfo.ServerIP}/{picture}");
            yield return request;
            if (request.ReadTexture() is not { } texture)
                continue;
            var item = new ThumbnailImageItem();
            item.SetInfo(position + 1, texture, type, option);
            pictures.Add(item);
        }
    }
}
