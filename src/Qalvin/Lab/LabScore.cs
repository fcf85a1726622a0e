using System.Globalization;
using Qalvin.Engine;

namespace Lab;

/// <summary>
/// The score of a lab on the newer runtime, from 0 to 100. Each step after the first is worth an equal share,
/// won or lost, according to the hint mode, when it is first reached.
/// </summary>
public sealed class LabScore : Component, ILabInit
{
    private const float FullMarks = 100;

    private static LabScore? _instance;

    public ScorinType scorinType;

    /// <summary>The steps that have been scored.</summary>
    public readonly List<int> ScoredStep = [];

    private float score;
    private string scoringInfo = "";

    public event Action<float>? Ac_OnScoreUpdate;

    /// <summary>Hints cost a share; steps without hints earn one; or the lab's script gives the points itself.</summary>
    public enum ScorinType { 扣分, 加分, ilab交互步骤 }

    public static LabScore? instance => _instance;

    public float Score => score;

    /// <summary>The share of one step.</summary>
    public float StepScore => LabStepInfo.instance?.GetStepCount() is > 1 and var count ? FullMarks / (count - 1) : 0;

    /// <summary>The report, as HTML.</summary>
    public string ScoringInfo
    {
        get => scoringInfo;
        set => scoringInfo = value;
    }

    public void InitOnEnterLab() => LabStepManager.instance?.Ac_OnUpdateStep += OnStepChanged;

    public void AddScore(float score)
    {
        this.score = Math.Clamp(this.score + score, 0, FullMarks);
        Guard.Run(Ac_OnScoreUpdate, this.score);
    }

    public void SubScore(float score) => AddScore(-score);

    public void AddScoringInfo(string info)
    {
        scoringInfo += info + "<br>";
        Log.Info(info);
    }

    protected override void Wake() => _instance = this;

    protected override void Start() => AddScore(scorinType == ScorinType.扣分 ? FullMarks : 0);

    protected override void OnDestroy() => Forget(ref _instance);

    private void OnStepChanged(int indexstep)
    {
        if (indexstep == 1 || ScoredStep.Contains(indexstep))
            return;
        ScoredStep.Add(indexstep);

        var points = (scorinType, LabStepManager.instance?.IsOpenLight) switch
        {
            (ScorinType.加分, false) => StepScore,
            (ScorinType.扣分, true) => -StepScore,
            _ => 0,
        };
        if (points != 0)
            AddScore(points);
        AddScoringInfo(string.Create(
            CultureInfo.InvariantCulture, $"{LabStepInfo.instance?.GetSmallStepToString(indexstep)} 得{points:0.00}分"));
    }
}
