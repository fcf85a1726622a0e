using Lab;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Vessels;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

/// <summary>
/// Performs the lab's steps and reports them. What a step leaves behind is all on the bench, for the snapshots.
/// </summary>
public sealed partial class StepOparationMethod : NewerLabScript<StepOparationMethod>
{
    [ObjID(11)] private ChengLiangPaper paper = null!;
    [ObjID(12)] private DianZhiTianPing balance = null!;
    [ObjID(13)] private Sao spatula = null!;
    [ObjID(14)] private GuangKouPing salt = null!;
    [ObjID(15)] private EquipmentBase dropper = null!;
    [ObjID(16)] private EquipmentBase flask = null!;
    [ObjID(17)] private Transform stopper = null!;
    [ObjID(18)] private Transform stopperRest = null!;
    [ObjID(19)] private Beaker beaker = null!;
    [ObjID(20)] private GlassBar rod = null!;
    [ObjID(21)] private Cylinder cylinder = null!;
    [ObjID(22)] private EquipmentBase washBottle = null!;

    private StepReport? report;

    /// <summary>When the current step's operation was completed; null while it waits for the student.</summary>
    private double? operatedAt;

    public override void SendMessage(string finishMethod)
    {
        operatedAt = Time.Now;
        base.SendMessage(finishMethod);
    }

    // The step objects listened first, so they have acted by the time that the script hears of an automatic operation.
    protected override void OnEntering()
    {
        report = new StepReport();
        LabStepManager.instance?.Ac_DoCurrentStepAction += OnAutomaticOperation;
        LabStepManager.instance?.Ac_ChangeHintSwitch += OnHintsSwitched;
    }

    protected override void OnStepBegun(int step)
    {
        base.OnStepBegun(step);
        operatedAt = null;
        report?.Begin(step);
        // A jump puts the water back or takes it away, and the crystals' look with it.
        SinkBed(LiquidOf(beaker).Millilitres > 0);
    }

    protected override void FinishStep()
    {
        report?.Finish();
        base.FinishStep();
    }

    protected override void OnDestroy()
    {
        LabStepManager.instance?.Ac_DoCurrentStepAction -= OnAutomaticOperation;
        LabStepManager.instance?.Ac_ChangeHintSwitch -= OnHintsSwitched;
        base.OnDestroy();
    }

    // Once the student has done the step, neither kind of help costs anything.
    private void OnAutomaticOperation()
    {
        if (operatedAt == Time.Now)
            report?.NoteAutomaticOperation();
    }

    private void OnHintsSwitched(bool areOn) => report?.NoteHints(areOn && operatedAt is null);
}
