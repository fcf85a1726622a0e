using System.Globalization;
using Lab.Data;
using Lab.UI;
using Qalvin.Engine;
using Qalvin.Hall.Modules;

namespace Lab;

/// <summary>Enters, ends and leaves a lab on the newer runtime. The lab's script calls <see cref="OnEnterLab"/>.</summary>
public sealed class LabApplicattion : Component
{
    private static LabApplicattion? _instance;

    public event Action? Ac_OnEnterLab;

    public event Action? Ac_OnEndLab;

    public static LabApplicattion? instance => _instance;

    /// <summary>The lab's script has said that the last step is done.</summary>
    public bool IsPracticeFinished { get; private set; }

    private static string ScoreText => (LabScore.instance?.Score ?? 0).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Once a run, when the step table is loaded. Whoever is to hear of step 1 subscribes before it begins.</summary>
    public void OnEnterLab()
    {
        if (LabDataManager.labData is not { } run)
            return;
        foreach (var part in (ILabInit?[])[LabCamera.instance, LabStepAudio.instance, LabScore.instance])
            part?.InitOnEnterLab();
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.UserInfo, [run.user?.name]);
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.StepInfo);
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.PanelOptionBtns);
        LabTime.instance?.TimeStart();
        LabStepManager.instance?.StepStart();
        Guard.Run(Ac_OnEnterLab);
    }

    public void LabFinishHint()
    {
        IsPracticeFinished = true;
        LabUIAgencyManager.OpenLabHintPanel("当前实验操作完成，可继续练习或退出实验！", null, TextAlignment.Centered);
    }

    /// <summary>Stops the timer, shows the result and uploads it.</summary>
    public void LabEnd()
    {
        LabTime.instance?.TimePause();
        LabUIAgencyManager.OpenLabOverPanel(
            $"恭喜你完成实验\n你的最终得分：{ScoreText}\n实验用时：{LabTime.Sec_to_hms(LabTime.instance?.UsedSeconds ?? 0)}");
        LabUIAgencyManager.CreatorLabUI(LabUI_NameEnum.实验成绩上传Hint);
        UpLoadLabData();
        ModuleRun.Report(LabScore.instance?.Score ?? 0);
        Guard.Run(Ac_OnEndLab);
    }

    /// <summary>Fills the upload record and sends it; also the retry.</summary>
    public void UpLoadLabData()
    {
        if (LabDataManager.uploadLabData is not { uploadData: var record } || LabTime.instance is not { } time)
            return;
        record.fScore = ScoreText;
        (record.startTime, record.endTime, record.dUsetime) =
            ($"{time.LabStartTime}", $"{time.LabEndTime}", $"{time.UsedSeconds}");
        // Before the report is read, because making the document replaces it.
        if (LabIlabControl.instance is { } steps)
            record.stepsForIlabGuDing = steps.ToJson(isloader: false);
        record.steperrorinfo = LabScore.instance?.ScoringInfo ?? "";
        StartRoutine(LabDataManager.IUpLoadLabData());
    }

    /// <summary>Leaves the lab: for the loader lab that opened it, or else for the hall.</summary>
    public void LabRestart() => MModulesTools.LeaveLab();

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
