using System.Globalization;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Modules;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;

namespace Qalvin.Assessment;

/// <summary>The score of a lab on the older runtime, from 0 to 100. It shows on the text of this component's object.</summary>
public sealed partial class Scoring : Component
{
    private const float FullMarks = 100;

    /// <summary>The score.</summary>
    public static float _fenshu = FullMarks;

    /// <summary>The result has been sent, or is being sent.</summary>
    public static bool isSenddata;

    /// <summary>The HTML report.</summary>
    public static string Allsteperrorinfo = "";

    /// <summary>The step of each help charge, each followed by a comma: "3,3,7,".</summary>
    public static string Allsteperrorindex = "";

    private static Scoring? _intance;

    public ScorinType scorinType;

    [NotSaved] public Text? t_fenshu;

    /// <summary>A lab's script may choose a route of its own, in place of <see cref="PostDataInfo.PostData"/>.</summary>
    public Action<bool>? Upload;

    private Routine? watcher;

    /// <summary>Points are deducted from 100, or added to 0.</summary>
    public enum ScorinType { 扣分, 加分 }

    public static Scoring? instance => _intance;

    public static Scoring? intance => _intance;

    /// <summary>Begins a new run.</summary>
    public void ReturnStart()
    {
        isSenddata = isclickauto = false;
        _fenshu = scorinType == ScorinType.扣分 ? FullMarks : 0;
        t_fenshu?.Content = _fenshu.ToString(CultureInfo.InvariantCulture);
        ErrorInfo.Clear();
        Allsteperrorinfo = Allsteperrorindex = "";
    }

    public void UpdateScore() => UpdateScore(_fenshu);

    public void UpdateScore(float _score)
    {
        _fenshu = Math.Clamp(_score, 0, FullMarks);
        t_fenshu?.Content = _fenshu.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>Deducts points.</summary>
    public void Points(float _score) => UpdateScore(_fenshu - _score);

    public void AddScore(float _score) => Points(-_score);

    /// <summary>Sets the score of a run that is scored by the steps done.</summary>
    public void Scoring_DoneStep(float BasicScore, float ScorePerStep, int donestepcount, float maxscore) =>
        UpdateScore(ScoreOfSteps(BasicScore, ScorePerStep, donestepcount, maxscore));

    /// <summary>Starts watching the countdown.</summary>
    public void Score_End() => watcher ??= StartRoutine(IScore_End());

    /// <summary>Sends the result as it stands, even before the steps have begun; every call sends again.</summary>
    /// <param name="isJiazaiqi">The run is that of a lab series.</param>
    public void SendData(bool isJiazaiqi)
    {
        // First, because a post that fails at once clears it again.
        isSenddata = true;
        SendAllsteperrorindex();
        if (Upload is null)
            PostDataInfo.intance?.PostData(isJiazaiqi);
        else
            Upload(isJiazaiqi);
        ModuleRun.Report(_fenshu);
    }

    public void SendAllsteperrorindex() => StartRoutine(nameof(ISendAllsteperrorindex));

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void UpdataScoreOnJiazaiqi() { }

    /// <inheritdoc cref="UpdataScoreOnJiazaiqi"/>
    public void PostScoreDateOnExam(string _koufen, string _steperrorinfo) { }

    internal static float ScoreOfSteps(float basic, float perStep, int steps, float most) =>
        Math.Clamp(Math.Max(0, steps) * perStep + basic, 0, Math.Max(0, most));

    protected override void Wake() => _intance = this;

    protected override void Start()
    {
        t_fenshu = Get<Text>();
        ReturnStart();
        MoveAndLook.instance?.overRoam += Score_End;
        stepManager._instance?.onStepChange += Score_Tishi;
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private static IEnumerator ISendAllsteperrorindex()
    {
        Log.Info("stepIndexStr: " + Allsteperrorindex);
        var form = new WebForm().Add("pmId", LabItemControl.RunningScan).Add("stepIndexStr", Allsteperrorindex);
        yield return new SendDataToServer().UpLoadData(WebDataPath.UpdateSmallstepWrongNumber, form);
    }

    /// <summary>When time runs out, the score keeps the share of the steps up to and including the current one.</summary>
    private IEnumerator IScore_End()
    {
        while (!isSenddata && Timer.intance is not { use_time: <= 0 })
            yield return Wait.PhysicsStep;
        if (isSenddata)
            yield break;

        UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.Tishi, "ShowTishi", "实验时间已经用尽！");
        if (!stepManager.HasBegun)
            yield break;
        Points(_fenshu / stepManager.endstepIndex * (stepManager.endstepIndex - stepManager.stepIndex));
        // No result panel leads to the upload's outcome here, so a failure has to show itself.
        PostDataInfo.intance?.OnUploadError += () => UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.成绩上传Hint);
        SendData(false);
    }
}
