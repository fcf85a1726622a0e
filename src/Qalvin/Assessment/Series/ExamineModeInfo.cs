using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

/// <summary>The exam record of a lab that a web page started in an exam: the run goes on from the saved score.</summary>
public sealed class ExamineModeInfo : Component
{
    /// <summary>The platform's id of the record, once there is one.</summary>
    public static string examineDateid = "";

    /// <summary>The record as it was when this lab began.</summary>
    public static ExamineDate examineDate = new();

    private bool hasAnswer;

    private static bool IsExam => !string.IsNullOrEmpty(GetDataInfo.mainJson.labidAndnKcid?.clabexamId);

    /// <summary>Saves the record. Outside an exam it does nothing.</summary>
    public static IEnumerator IPostExamineDate(string _score, string _steperrorinfo)
    {
        if (!IsExam)
            yield break;
        var form = Identify(new WebForm().Add("id", examineDateid))
            .Add("score", _score).Add("steperrorinfo", _steperrorinfo).Add("status", examineDate.status);
        using var request = WebRequest.Post(WebDataPath.AddOrUpdateLabExamingData_url, form);
        yield return request;
        // A page from something in between, such as a campus network's sign-in, is no id: the next save would send it back.
        if (request.Succeeded && PlainReply.Accepts(request.Text))
            examineDateid = request.Text;
        else
            Log.Info("考核时,上传错误分数时发生错误: " + (request.Error ?? "the reply is no record id"));
    }

    public void GetExamineDate() => StartRoutine(nameof(IGetExamineDate));

    /// <summary>From now until the result is sent, saves the record whenever the score has changed.</summary>
    public void KeepRecord() => StartRoutine(FollowScore());

    protected override void Start() => GetExamineDate();

    protected override void OnDestroy() => (examineDateid, examineDate) = ("", new ExamineDate());

    private static WebForm Identify(WebForm form) => form
        .Add("labexamid", GetDataInfo.mainJson.labidAndnKcid?.clabexamId)
        .Add("labid", GetDataInfo.mainJson.labidAndnKcid?.labid ?? 0)
        .Add("userid", GetDataInfo.mainJson.user?.id ?? 0);

    private static bool TryRestore(string text)
    {
        if (!Json.TryRead<ExamineDate>(text, out var record)
            || !float.TryParse(record.score, CultureInfo.InvariantCulture, out var score) || !float.IsFinite(score))
        {
            return false;
        }
        (examineDate, examineDateid) = (record, record.id);
        Scoring.instance?.UpdateScore(score);
        return true;
    }

    private IEnumerator IGetExamineDate()
    {
        yield return GetDataInfo.WaitForIdentifiers();
        if (!IsExam)
            yield break;
        using var request = WebRequest.Post(WebDataPath.ExamineDate_url, Identify(new WebForm()));
        yield return request;
        hasAnswer = request.Succeeded && (request.Text.Length == 0 || TryRestore(request.Text));
        if (!hasAnswer)
            Log.Error(request.Error ?? "The reply is no exam record.");
    }

    /// <summary>A record that could not be read is left alone: a save would replace it with a better score.</summary>
    private IEnumerator FollowScore()
    {
        yield return Wait.Until(() => hasAnswer);
        Scoring.Allsteperrorinfo = examineDate.steperrorinfo + Scoring.Allsteperrorinfo;
        while (true)
        {
            var saved = Scoring._fenshu;
            yield return IPostExamineDate(saved.ToString(CultureInfo.InvariantCulture), Scoring.Allsteperrorinfo);
            yield return Wait.Until(() => Scoring._fenshu != saved && !Scoring.isSenddata);
        }
    }
}
