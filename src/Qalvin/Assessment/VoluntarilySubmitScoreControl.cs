/*
 * Start fetches the platform's score table, whose first entry gives the rates for a score by steps
 * done. Until the rates are there, OpenTishi asks the student to wait and ClickSubmitScore does
 * nothing. After that, OpenTishi shows the score to confirm, and ClickSubmitScore hands the same
 * rates to Scoring and ends the lab. A failed request, an entry without the offer or a score that
 * does not parse deactivates the owner.
 */
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Endpoints;
using Qalvin.Steps;

namespace Qalvin.Assessment;

/// <summary>
/// Lets the student end the lab early, for a score by the steps done. It hides itself where the platform does not offer that.
/// </summary>
public sealed class VoluntarilySubmitScoreControl : Component
{
    /// <summary>Null until the platform has answered.</summary>
    [NotSaved] public VoluntarilyScoreItem? scoreMode;

    [NotSaved] public string getscoreModeUrl = "";

    /// <summary>The question that <see cref="OpenTishi"/> writes.</summary>
    public Text? tishi;

    /// <summary>
    /// Set together with scoreMode, once all three texts have parsed, so code that finds it filled
    /// can read msg[0].
    /// </summary>
    private (float Basic, float PerStep, float Most)? rates;

    /// <summary>The current step has been reached but not done.</summary>
    private static int StepsDone => Math.Max(0, stepManager.DoneStep.Count - 1);

    public void GetUpLoadScoreMode() => StartRoutine(nameof(IGetUpLoadScoreMode));

    public void OpenTishi()
    {
        if (rates is not var (basic, perStep, most))
        {
            tishi?.Content = "正在获取评分标准，请稍后再试。";
            return;
        }
        var total = Scoring.ScoreOfSteps(basic, perStep, StepsDone, most);
        // With three entries in DoneStep and 5 points per step, this shows 2 * 5 = 10 step points;
        // the maximum enters only the total. The invariant format keeps the decimal point in every
        // culture.
        tishi?.Content = FormattableString.Invariant(
            $"当前基础分数{scoreMode?.msg[0].tLabBasicScore}分，\n有效步骤分数{StepsDone * perStep}分，\n总分：{total}分\n是否确认提交分数？");
    }

    public void ClickSubmitScore()
    {
        if (rates is not var (basic, perStep, most) || !stepManager.HasBegun)
            return;
        Scoring.Allsteperrorinfo = string.Concat(stepManager.DoneStep.Select(RowOf));
        Scoring.instance?.Scoring_DoneStep(basic, perStep, StepsDone, most);
        ExperimentOver.intance?.gameover(false);
    }

    protected override void Start() => GetUpLoadScoreMode();

    private string RowOf(int index)
    {
        // Step information that is not found leaves blanks in the row instead of failing.
        var (big, small, points) =
            (stepManager.GetBigStepInfo(index), stepManager.GetsmallStepInfo(index), scoreMode?.msg[0].tLabScorePerStep);
        return ReportText.Row(
            $"完成第{big?.bigstepid}大步:{big?.bigstepinfo},第{small?.smallstepid}小步:{small?.smallstepinfo},得{points}分<br>");
    }

    private IEnumerator IGetUpLoadScoreMode()
    {
        getscoreModeUrl = WebDataPath.FindBasicScore_url;
        using var request = WebRequest.Get(getscoreModeUrl);
        yield return request;
        // The tests run in order and stop at the first failure; a null or empty msg fails the
        // pattern without an exception.
        if (request.Succeeded
            && Json.TryRead<VoluntarilyScoreItem>(request.Text, out var table)
            && table.msg is [{ tLabBasicScoreCircuit: 1 } entry, ..]
            && StepInfoArray.ParseCost(entry.tLabBasicScore) is { } basic
            && StepInfoArray.ParseCost(entry.tLabScorePerStep) is { } perStep
            && StepInfoArray.ParseCost(entry.tLabBasicScoreBeiyong1) is { } most)
        {
            Log.Info(request.Text);
            (scoreMode, rates) = (table, (basic, perStep, most));
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
