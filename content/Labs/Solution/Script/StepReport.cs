using Lab;
using Qalvin.Engine.UI;

namespace HotFixProject;

/// <summary>Scores the steps and keeps an interaction-step record of each. Only a step's first completion gives points.</summary>
internal sealed class StepReport
{
    private const int Unaided = 5, WithHints = 3, ExpectedSeconds = 30;
    private const string Rule = "独立完成得5分，在提示模式下完成得3分，由程序代做不得分";

    private readonly List<IlabInteractionStepInfo> records = [];
    private IlabInteractionStepInfo? current;

    /// <summary>What the current step is still worth.</summary>
    private int worth;

    public StepReport()
    {
        for (var step = 1; step <= LabStepInfo.instance?.GetStepCount(); step++)
        {
            var title = Markup.Strip(LabStepInfo.instance.GetSmallStepToString(step));
            records.Add(new IlabInteractionStepInfo(title, ExpectedSeconds, Unaided, Rule)
            {
                startTime = Now,
                endTime = Now,
                repeatCount = 0,
                remarks = "未完成",
            });
            LabIlabControl.instance?.AddIlabIStepInfo(records[^1]);
        }
    }

    private static string Now => $"{LabTime.ConvertDateTimeToLongOfMilliseconds()}";

    public void Begin(int step)
    {
        (current, worth) = (records[step - 1], Unaided);
        if (current.repeatCount == 0)
            current.startTime = current.endTime = Now;
        NoteHints(LabStepManager.instance is { IsOpenLight: true });
    }

    /// <summary>A glance at the highlight counts too, even if the hints are off again when the step is done.</summary>
    public void NoteHints(bool areOn) => worth = areOn ? Math.Min(worth, WithHints) : worth;

    public void NoteAutomaticOperation() => worth = 0;

    public void Finish()
    {
        if (current is null || ++current.repeatCount > 1)
            return;
        (current.endTime, current.score) = (Now, worth);
        current.remarks = worth switch { Unaided => "独立完成", WithHints => "使用了提示", _ => "由程序代做" };
        LabIlabControl.instance?.AddItScore(worth);
    }
}
