using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Tables;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Assessment.Hazards;

/// <summary>Runs a lab in which hazards are to be found: keeps count and score, and ends the lab after the last.</summary>
public sealed class DangerManager : Component
{
    /// <summary>The built-in picture into which the close-up camera draws.</summary>
    public const string PictureName = "RenderTexture/隐患展示";

    /// <summary>Seconds from the last find to the end of the lab.</summary>
    private const float EndDelay = 10;

    /// <summary>Seconds for which an explanation without a sound is shown.</summary>
    private const float ReadingTime = 8;

    private static DangerManager? _instance;

    public Camera? dangerCamera;

    /// <summary>For a lab's script; nothing here reads it.</summary>
    public string StartHint = "";

    [NotSaved] public DangerInfoArray? dangerInfo;
    [NotSaved] public List<DangerInfo> DangerInfos = [];
    [NotSaved] public List<DangerInfo> unFinished_DangerInfos = [];

    /// <summary>In the order found.</summary>
    [NotSaved] public List<DangerInfo> Finished_DangerInfos = [];

    private Routine? explaining;
    private Routine? ending;

    public static DangerManager? instance => _instance;

    internal static RenderTexture? Picture => BuiltIn.Get<RenderTexture>(PictureName);

    private static UIPanelManager? Panels => UIPanelManager.Instance;

    public void LoadDangerInfo()
    {
        dangerInfo = LoadLabSceneControl.GetAssets<DangerInfoArray>(DangerInfoArray.PackageName, DangerInfoArray.AssetName);
        if (dangerInfo is null)
            Log.Error($"The lab has no {DangerInfoArray.AssetName} in {DangerInfoArray.PackageName}.");
        DangerInfos = [.. dangerInfo?.List_DangerInfo ?? []];
        (unFinished_DangerInfos, Finished_DangerInfos) = ([.. DangerInfos], []);
    }

    /// <param name="i">Counted from 0.</param>
    public string GetAnswer(int i) => DangerInfos[i].correct_option;

    /// <inheritdoc cref="GetAnswer"/>
    public int GetAnswerIndex(int i) => DangerInfos[i].GetGetAnswerIndex();

    public int GetUnFinishedDangerCount() => unFinished_DangerInfos.Count;

    public int GetFinishedDangerCount() => Finished_DangerInfos.Count;

    public void OpenStartHint() => Panels?.ShowPanel(UIPanelNameEnum.隐患初始提示UI, [dangerInfo?.StartHint_Spr]);

    public void OpenDangerCamera(Transform? pose)
    {
        if (pose is null)
        {
            Log.Info("没有找到DangerCameraPos");
            return;
        }
        dangerCamera?.Enabled = true;
        dangerCamera?.Transform.SetParent(pose.Parent);
        dangerCamera?.Transform.SetPose(pose.Position, pose.Rotation);
    }

    public void CloseDangerCamera() => dangerCamera?.Enabled = false;

    /// <summary>Counts, scores and reports a hazard as found, unless it is already.</summary>
    public void FinisheDanger(DangerInfo hazard)
    {
        if (!unFinished_DangerInfos.Remove(hazard))
            return;
        Finished_DangerInfos.Add(hazard);
        PlayAudio(hazard);
        Scoring.instance?.AddScore(hazard.score);
        Scoring.Allsteperrorinfo += RowOf(hazard);
        if (unFinished_DangerInfos.Count == 0)
            ending = StartRoutine(After(EndDelay, FinishAllDanger));
    }

    /// <summary>Speaks the explanation, and closes its panels once it has been heard.</summary>
    public void PlayAudio(DangerInfo hazard)
    {
        SoundTool.instance?.Play(hazard.audioClip);
        explaining?.Stop();
        explaining = StartRoutine(After(hazard.audioClip.OrNull()?.Length ?? ReadingTime, StopExplaining));
    }

    public void FinishAllDanger()
    {
        if (unFinished_DangerInfos.Count > 0)
            return;
        stepManager._instance?.clickNext();
        EndLab();
    }

    /// <summary>Puts every hazard back among those to be found. Their objects return with the jump's snapshot.</summary>
    public void ReturnStartState(int bigstep)
    {
        ending?.Stop();
        foreach (var hazard in Finished_DangerInfos)
            Scoring.Allsteperrorinfo = Scoring.Allsteperrorinfo.Replace(RowOf(hazard), "");
        unFinished_DangerInfos.AddRange(Finished_DangerInfos);
        Finished_DangerInfos.Clear();
        Scoring.instance?.UpdateScore(0);

        // The lab's script may hear of the jump later, and kills every tween; the panels would stay half open.
        StartRoutine(After(0, () =>
        {
            Panels?.ClosePanel(UIPanelNameEnum.隐患选择UI);
            StopExplaining();
            OpenStartHint();
        }));
    }

    /// <summary>Asks whether to hand in the score as it stands.</summary>
    public void SubmitScore()
    {
        var counts = $"已找到隐患：{GetFinishedDangerCount()}个\n未找到隐患：{GetUnFinishedDangerCount()}个\n";
        var question = FormattableString.Invariant($"{counts}共得分：{Scoring._fenshu}\n是否确认提交分数？");
        Panels?.ShowPanel(UIPanelNameEnum.隐患主动提交分数UI, [question]);
    }

    /// <summary>Ends the lab now, in place of any end that is due.</summary>
    internal void EndLab()
    {
        ending?.Stop();
        StopExplaining();
        Panels?.ClosePanel(UIPanelNameEnum.隐患主动提交分数UI);
        ExperimentOver.intance?.gameover(false);
    }

    /// <summary>Takes the explanation of the last find away: its panels, its close-up and its voice.</summary>
    internal void StopExplaining()
    {
        Panels?.ClosePanel(UIPanelNameEnum.隐患完成视角UI);
        Panels?.ClosePanel(UIPanelNameEnum.隐患选择完成提示);
        CloseDangerCamera();
        SoundTool.instance?.Stop();
        explaining?.Stop();
    }

    protected override void Wake() => _instance = this;

    protected override void Start()
    {
        dangerCamera?.Target = Picture;
        LoadDangerInfo();
        if (dangerInfo is null)
            return;
        LoadStepTxt.intance?.GetStepjson.OnEnd += OpenStartHint;
        ChangeBigStep.instance?.OnJumpStep += ReturnStartState;
    }

    protected override void OnDestroy()
    {
        LoadStepTxt.intance?.GetStepjson.OnEnd -= OpenStartHint;
        ChangeBigStep.instance?.OnJumpStep -= ReturnStartState;
        Forget(ref _instance);
    }

    private static string RowOf(DangerInfo hazard) => ReportText.Row($"已找到隐患：{hazard.correct_option}，得分：{hazard.score}<br>");

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
