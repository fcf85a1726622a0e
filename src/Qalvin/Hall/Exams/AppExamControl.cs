using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.Exams;

/// <summary>The signed-in student's exams by state, and the exam that the student is working in.</summary>
public class AppExamControl : Component
{
    /// <summary>Empty outside an exam.</summary>
    public static string currentExamId = "";

    /// <summary>Every exam loaded so far, in order of arrival.</summary>
    public static readonly List<ExamItem> ExamItemArray = [];

    /// <summary>The list that the hall is showing.</summary>
    public static ExamStateType CurrentExamType = ExamStateType.进行中;

    public static readonly Dictionary<ExamStateType, List<ExamItem>> Dic_ExamData = [];

    private static readonly ExamStateType[] RequestOrder = [ExamStateType.进行中, ExamStateType.未开始, ExamStateType.已结束];

    private static AppExamControl? _instance;
    private static int openRequests;
    private static int reloads;

    /// <summary>The values of the request's "status" field.</summary>
    public enum ExamStateType
    {
        未开始 = 1,
        进行中,
        已结束,
    }

    public static AppExamControl? instance => _instance;

    public static string CurrentExamId => currentExamId;

    public static List<ExamItem>? CurrentExamItemArray => GetExamItemsByType(CurrentExamType);

    public static ExamItem? CurrentExamItem => currentExamId == "" ? null : GetExamItem(currentExamId);

    /// <summary>Once this is false, a state that has no list is one whose request failed.</summary>
    public static bool IsLoading => openRequests > 0;

    /// <summary>Null until that list has loaded.</summary>
    public static List<ExamItem>? GetExamItemsByType(ExamStateType stateType) => Dic_ExamData.GetValueOrDefault(stateType);

    public static ExamItem? GetExamItem(string? examId) => ExamItemArray.Find(exam => exam.n_id == examId);

    /// <summary>The next lab runs within this exam.</summary>
    public static void IntoExamInfo(string examId) => currentExamId = examId;

    public static void QuitExamInfo() => currentExamId = "";

    /// <summary>Requests the lists that are missing; with <paramref name="reload"/>, all three anew.</summary>
    public static void GetExamInfo(bool reload)
    {
        var host = instance.OrNull() ?? throw new InvalidOperationException($"The scene has no {nameof(AppExamControl)}.");
        if (reload)
        {
            reloads++;
            Dic_ExamData.Clear();
            ExamItemArray.Clear();
        }
        foreach (var state in RequestOrder.Where(state => !Dic_ExamData.ContainsKey(state)))
            host.StartRoutine(IGetExamInfo(state));
    }

    public static IEnumerator IGetExamInfo(ExamStateType status)
    {
        // A reply to a request from before a reload may be another student's.
        var reloadsAtStart = reloads;
        using var request = Post(AppDataUrl.Url_GetExamInfo, "status", (int)status);
        openRequests++;
        try
        {
            yield return request;
        }
        finally
        {
            openRequests--;
        }

        if (reloads != reloadsAtStart)
            yield break;
        if (!request.Succeeded)
            Log.Error(request.Error);
        else if (Accepted<ExamData, ExamItem>(request.Text) is { } exams && Dic_ExamData.TryAdd(status, exams))
            ExamItemArray.AddRange(exams);
    }

    /// <summary>Fills the exam's <see cref="ExamItem.labs"/>. Only success calls back.</summary>
    public static IEnumerator IGetExamLabs(string? examId, Action? onLoadEnd)
    {
        if (string.IsNullOrEmpty(examId))
            yield break;

        using var request = Post(AppDataUrl.Url_GetExamLabs, "labexamid", examId);
        yield return request;
        if (request.Succeeded && Accepted<ExamLabs, LabItem>(request.Text) is { } labs && GetExamItem(examId) is { } exam)
        {
            exam.labs = labs;
            Guard.Run(onLoadEnd);
        }
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    private static WebRequest Post(string url, string name, object value)
    {
        var signIn = LogininfoArray.CurrentLogininfo;
        var form = new WebForm()
            .Add("userId", signIn?.user?.id)
            .Add(name, value)
            .Add("appLoginStatusVerCode", signIn?.appLoginStatusVerCode);
        return WebRequest.Post(url, form);
    }

    /// <summary>The reply's items; null when it is unreadable or a refusal.</summary>
    private static List<TItem>? Accepted<TReply, TItem>(string text) where TReply : ExamReply<TItem>
    {
        if (!Json.TryRead<TReply>(text, out var reply))
        {
            Log.Error("获取试卷相关试题：无法读取平台的回复");
            return null;
        }

        Log.Info("获取试卷相关试题：" + reply.msg);
        if (!reply.code)
            HttpStatusVerify.Verify(reply.httpStatus);
        return reply.code ? reply.data.FindAll(item => item is not null) : null;
    }
}
