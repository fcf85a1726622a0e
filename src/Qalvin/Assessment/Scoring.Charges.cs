using System.Globalization;
using Qalvin.Engine;
using Qalvin.LabEntry.Menu;
using Qalvin.Steps;

namespace Qalvin.Assessment;

// What help costs. Each help is paid once in a step, and automatic operation or jumping once in a run.
public sealed partial class Scoring
{
    /// <summary>The cost of automatic operation, from the step table.</summary>
    public static float score_Auto = 40;

    /// <summary>That cost has been paid in this run.</summary>
    public static bool isclickauto;

    /// <summary>The help charges, by step index.</summary>
    public static readonly Dictionary<int, errorInfo> ErrorInfo = [];

    /// <summary>Charges the helps that are on and that this step has not paid for yet.</summary>
    public void Score_Tishi(int stepindex)
    {
        if (scorinType == ScorinType.加分 || !stepManager.HasBegun || stepManager.GetsmallStepInfo(stepindex) is not { } step)
            return;
        if (StepItem.IsOpenLight)
            ChargeHelp(step, errorType.闪光提示, step.scoreflicker);
        if (ClickSystemBtn.isOpenTishi)
            ChargeHelp(step, errorType.文字提示, step.scoretishi);
    }

    public void OnclcikAuto()
    {
        if (isclickauto || !stepManager.HasBegun || stepManager.GetsmallStepInfo() is not { } step)
            return;
        isclickauto = true;
        Charge(ReportText.Now, step, step.smallstepid, errorType.自动操作, score_Auto);
    }

    private void ChargeHelp(SmallStep step, errorType help, string costText)
    {
        if (ErrorInfo.GetValueOrDefault(step.stepindex)?.typescores.ContainsKey(help) ?? false)
            return;
        if (StepInfoArray.ParseCost(costText) is not { } cost
            || !int.TryParse(step.smallstepid, CultureInfo.InvariantCulture, out var number))
        {
            Log.Error($"Step {step.stepindex} has no readable cost or number; {help} is not charged.");
            return;
        }

        var bigStepText = stepManager.GetBigStepInfo(step.stepindex)?.bigstepinfo ?? "";
        ErrorInfo.TryAdd(
            step.stepindex, new errorInfo(ReportText.Now, step.bigstepid, bigStepText, number, step.smallstepinfo, []));
        ErrorInfo[step.stepindex].typescores.Add(help, cost);
        Charge(ReportText.Now + ": ", step, number, help, cost);
        Allsteperrorindex += $"{stepManager.stepIndex},";
    }

    private void Charge(string time, SmallStep step, object number, errorType cause, float cost)
    {
        Points(cost);
        var big = stepManager.GetBigStepInfo(step.stepindex);
        Allsteperrorinfo += ReportText.Row($"{time}第{step.bigstepid}大步:{big?.bigstepinfo},第{number}小步:{step.smallstepinfo},")
            + ReportText.Row($"因<font color='red'>{cause}</font>扣<font color='red'>{cost}</font>分;<br>");
    }
}
