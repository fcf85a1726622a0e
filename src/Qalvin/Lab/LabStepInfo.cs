/*
 * Keeps the loaded step table and answers look-ups in it by step index, counted from 1. Start
 * begins the load. Publish stores a table once it has been validated, and LabScore takes the step
 * count and texts from here.
 */
using Qalvin.Engine;
using Qalvin.Steps;

namespace Lab;

/// <summary>The step table of a lab on the newer runtime. Until it is loaded, and outside it, look-ups give nothing.</summary>
public sealed partial class LabStepInfo : Component
{
    private static LabStepInfo? _instance;

    /// <summary>
    /// Load resets isload but not this, so during a reload, or after a failed one, look-ups still
    /// use the old table.
    /// </summary>
    private StepInfoArray? stepinfo;

    public static LabStepInfo? instance => _instance;

    public StepInfoArray? StepInfo
    {
        get => stepinfo;
        // Bypasses the checks in Publish and leaves isload unchanged.
        set => stepinfo = value;
    }

    public int GetStepCount() => stepinfo?._smallstepInfo.Count ?? 0;

    public int GetBigStepCount() => stepinfo?._bigstepInfo.Count ?? 0;

    /// <summary>
    /// Step 1 is item 0; an index of 0 or past the end gives null.
    /// </summary>
    public SmallStep? GetSmallStep(int stepindex) => stepinfo?._smallstepInfo.ElementAtOrDefault(stepindex - 1);

    public List<SmallStep> GetSmallStepOnBigStep(int bigstep) =>
        stepinfo?._smallstepInfo.FindAll(step => step.bigstepid == bigstep) ?? [];

    /// <summary>The big step that this small step belongs to.</summary>
    public BigStep? GetBigStep(int stepindex) =>
        GetSmallStep(stepindex) is { } step ? stepinfo?._bigstepInfo.ElementAtOrDefault(step.bigstepid - 1) : null;

    public string GetSmallStepText(int stepindex) => GetSmallStep(stepindex)?.smallstepinfo ?? "";

    public string GetBigStepText(int stepindex) => GetBigStep(stepindex)?.bigstepinfo ?? "";

    /// <summary>
    /// Big step 2, small step 3 gives "2-3：" and the text.
    /// </summary>
    public string GetSmallStepToString(int stepindex) =>
        GetSmallStep(stepindex) is { } step ? $"{step.bigstepid}-{step.smallstepid}：{step.smallstepinfo}" : "";

    public float GetAutoScore() => StepInfoArray.ParseCost(stepinfo?.score_Auto) ?? 0;

    protected override void Wake() => _instance = this;

    protected override void Start() => Load();

    protected override void OnDestroy() => Forget(ref _instance);
}
