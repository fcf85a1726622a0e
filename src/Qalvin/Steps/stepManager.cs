using Qalvin.Engine;
using Qalvin.LabEntry.Tables;
using Qalvin.Scene.Viewer;
using static Qalvin.LabEntry.Tables.LoadStepTxt;

namespace Qalvin.Steps;

/// <summary>
/// Owns the current step of a lab on the older runtime. The run begins when the tour has ended and the step table is there;
/// from then on the lab's script moves it along. Step indexes count from 1 through the whole lab.
/// </summary>
public sealed partial class stepManager : Component
{
    public static stepManager? _instance;
    public static int stepIndex = 1;
    public static int endstepIndex;

    /// <summary>The small steps' texts.</summary>
    public static readonly List<string> AllSmallstepitem = [];

    /// <summary>The index of each big step's first small step.</summary>
    public static readonly List<int> firstItemList = [];

    /// <summary>The steps that have been shown, once each.</summary>
    public static readonly List<int> DoneStep = [];

    /// <summary>The steps that have been finished, in that order; one can appear twice.</summary>
    public static readonly List<int> LStepindex = [];

    /// <summary>The steps found skipped during <see cref="SetStepIndex"/>.</summary>
    public static readonly List<int> LLosestep = [];

    /// <summary>The step that was shown last.</summary>
    [NotSaved] public SmallStep? smallStep;

    private SceneObject? currentOperateObj;
    private Routine? beginning;

    /// <summary>Raised with the step index once the labels and the step's object are up to date.</summary>
    public event Action<int>? onStepChange;

    public static stepManager? instance => _instance;

    /// <summary>Step 1 has been shown. Until then the static fields may still tell of the previous lab.</summary>
    public static bool HasBegun => _instance?.smallStep is not null;

    public SceneObject? CurrentOperateObj => currentOperateObj.OrNull();

    private StepItem? CurrentItem => CurrentOperateObj?.Get<StepItem>();

    public static SmallStep? GetsmallStepInfo() => GetsmallStepInfo(stepIndex);

    public static SmallStep? GetsmallStepInfo(int index) => SmallStep_Array.ElementAtOrDefault(index - 1);

    public static BigStep? GetBigStepInfo() => BigStepOf(GetsmallStepInfo());

    public static BigStep? GetBigStepInfo(int index)
    {
        if (BigStep_Array.Count > 0 && SmallStep_Array.Count == 0)
            Log.Error("获取大步骤时出错");
        return BigStepOf(GetsmallStepInfo(index));
    }

    public static int GetCurrentBigStep() => GetsmallStepInfo()?.bigstepid ?? 0;

    public static bool IsTheLastStep() => stepIndex == endstepIndex;

    /// <summary>
    /// The first small step of the next big step, or in the last big step the lab's last step. Nothing changes.
    /// </summary>
    public static int GoNextStep() =>
        GetCurrentBigStep() < firstItemList.Count ? firstItemList[GetCurrentBigStep()] : endstepIndex;

    public void StartStep() => beginning ??= StartRoutine(IStartStep());

    public void SetOtherInfo()
    {
        bigstepnum?.Content = $"{BigStep_Array.Count}";
        endstepIndex = SmallStep_Array.Count;
        AllSmallstepitem.Clear();
        AllSmallstepitem.AddRange(SmallStep_Array.Select(step => step.smallstepinfo));
        firstItemList.Clear();
        firstItemList.AddRange(SmallStep_Array.Where(step => step.smallstepid == "1").Select(step => step.stepindex));
    }

    /// <summary>Shows that step and arms its object. The caller sets <see cref="stepIndex"/> to it first.</summary>
    public void GoStepTo(int index)
    {
        if (GetsmallStepInfo(index) is not { } step)
        {
            Log.Info("<color=yellow>步骤信息错误或没有!检查PlayerSetting>>OtherSetting>>ScriptingDefineSymbols是否更改?</color>");
            return;
        }

        smallStep = step;
        ChangeStepLableInfo(step);
        ArmObjectOf(index);
        if (!DoneStep.Contains(stepIndex))
            DoneStep.Add(stepIndex);
        Guard.Run(onStepChange, stepIndex);
        if (isAutoOperate)
            OperateCurrentStep();
    }

    /// <summary>Finishes the current step and shows the next. At the last step it shows, and arms, that one again.</summary>
    public void clickNext()
    {
        LStepindex.Add(stepIndex);
        MoveTo(stepIndex + 1);
    }

    /// <summary>
    /// Finishes a step out of order: the first of <paramref name="ID"/> that is not yet finished. Goes on with the earliest
    /// step that was skipped, or else with the next unfinished one.
    /// </summary>
    public void SetStepIndex(params int[] ID)
    {
        var matched = LStepindex.Aggregate(0, (count, done) => count < ID.Length && done == ID[count] ? count + 1 : count);
        if (matched == ID.Length)
            return;
        LStepindex.Add(ID[matched]);

        for (var later = LStepindex.Count - 1; later > 0; later--)
        {
            for (var skipped = Math.Min(LStepindex[later] - 1, endstepIndex); skipped > LStepindex[later - 1]; skipped--)
                LLosestep.Add(skipped);
        }
        LLosestep.RemoveAll(LStepindex.Contains);

        var next = LLosestep.Count > 0 ? LLosestep[^1] : ID[matched] + 1;
        while (LStepindex.Contains(next))
            next++;
        LLosestep.Clear();
        MoveTo(next);
    }

    /// <summary>
    /// Moves to the start of the previous big step and returns its number; in the first it returns 0 and stays.
    /// </summary>
    public int GoLastStep()
    {
        var previous = GetCurrentBigStep() - 1;
        if (previous < 1)
            return 0;
        MoveTo(firstItemList[previous - 1]);
        return previous;
    }

    /// <summary>Makes that step, or the nearest that there is, the current one and shows it.</summary>
    public void MoveTo(int index)
    {
        stepIndex = Math.Clamp(index, 1, Math.Max(1, endstepIndex));
        GoStepTo(stepIndex);
    }

    protected override void Wake() => _instance = this;

    protected override void Start()
    {
        AllSmallstepitem.Clear();
        foreach (var list in (List<int>[])[firstItemList, DoneStep, LStepindex, LLosestep])
            list.Clear();
        (stepIndex, endstepIndex) = (1, 0);
        PrepareStepBar();
        currentOperateObj = LoadObjStep.ObjnameToObj().FirstOrDefault();
        MoveAndLook.instance?.overRoam += StartStep;
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            LoadObjStep.Clear();
        Forget(ref _instance);
    }

    private static BigStep? BigStepOf(SmallStep? step) =>
        step is null ? null : BigStep_Array.ElementAtOrDefault(step.bigstepid - 1);

    private IEnumerator IStartStep()
    {
        while (!isload)
            yield return Wait.PhysicsStep;
        SetOtherInfo();
        LStepindex.Clear();
        MoveTo(1);
    }

    private void ArmObjectOf(int index)
    {
        if (CurrentItem is { } before)
        {
            before.DownAstir();
            Log.Info(before.Owner.Name + "：Astir已经关闭!");
        }
        currentOperateObj = LoadObjStep.stepobj_orderedList.ElementAtOrDefault(index - 1) ?? currentOperateObj;
        CurrentItem?.BeginStep();
    }
}
