using Qalvin.Authoring.Rehearsing;
using Qalvin.Desktop;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Tables;
using Qalvin.LabEntry.Web;
using Qalvin.Platform.Runs;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Web;

/// <summary>Starts labs as the platform's page does.</summary>
public abstract class WebLabTest : Journey
{
    protected const int Student = 1001;
    protected const string Exam = "4";
    protected const string ScoreRoute = "addScoreByLabidAndUserid", SaveRoute = "addOrUpdateLabExamingData";

    private Func<bool> finished = () => false;

    protected override bool IsLabOver => base.IsLabOver || finished();

    protected void Open(Launch launch) => Client.Start(Content.ForClient(DataFolder, Platform) with
    {
        WebLab = new LabTicket { key = launch.Key, labName = launch.LabName },
    });

    protected void Open(int labOrSeries, string exam = "") => Open(Platform.Launcher.Start("student", labOrSeries, exam));

    /// <summary>Waits for that lab, and goes on to its first step.</summary>
    protected void Begin(int lab)
    {
        WaitUntil(() => LabItemControl.currentLabItemKey == $"{lab}" && stepManager.instance is { smallStep: null });
        BeginExperiment();
        Seconds(1.2f);
    }

    /// <summary>Jumps to the last big step and performs it. In a series <paramref name="isFinished"/> tells the end.</summary>
    protected void FinishLab(Func<bool>? isFinished = null)
    {
        AnswerQuestions();
        ConfirmHints();
        JumpTo($"{LoadStepTxt.BigStep_Array.Count}、{LoadStepTxt.BigStep_Array[^1].bigstepinfo}");
        finished = isFinished ?? (() => false);
        PerformSteps();
    }

    protected void ChooseSystemEntry(string entry)
    {
        if (!Sees(entry))
            Click("系统");
        Click(entry);
    }

    // The separation lab arms its last step again once it is done.
    protected override bool AnswerLab() => AnswerQuestions() || stepManager.LStepindex.Contains(stepManager.endstepIndex);
}
