using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Scripts;
using BuiltInScript = Qalvin.Steps.Scripts.StepOparationMethod;

namespace HotFixProject;

/// <summary>
/// Hands the steps to the built-in script, and adds what that leaves out: the colours, the balance tube, and the acetic acid
/// before the tests for copper and aluminium.
/// </summary>
public sealed class StepOparationMethod : LabScript<StepOparationMethod>
{
    private const int BalanceTube = 2162, Centrifuge = 7313, AceticAcid = 6120;

    /// <summary>The step in which the centrifuge is first loaded, and the picture page on how to use it.</summary>
    private const int FirstLoading = 8, CentrifugingPage = 0;
    private const string Liquid = "液体", Precipitate = "沉淀物";

    /// <summary>
    /// Seconds from the start of a step until the drops fall into its first tube and into its second, and for how long.
    /// </summary>
    private const float First = 0.3f, Second = 6.6f, Dropping = 6;

    private static readonly int[] Tubes = [9219, 445, BalanceTube, 4879, 4644, 3142];

    private static readonly Color Colourless = Color.Hex(0xCFE6F5, 0.4f);
    private static readonly Color CopperBlue = Color.Hex(0x2E9BE6, 0.6f);
    private static readonly Color Mixture = Color.Hex(0x8CC63F, 0.65f);
    private static readonly Color AmmineBlue = Color.Hex(0x1B3FD8, 0.8f);
    private static readonly Color PaleBlue = Color.Hex(0x8CC2EC, 0.5f);

    /// <summary>The steps that this script performs itself.</summary>
    private static readonly string[] OwnSteps = [nameof(AcidifyCopper), nameof(AcidifyAluminium)];

    /// <summary>A change that takes no time is made to a tube that is still empty.</summary>
    private static readonly (string Method, int Tube, string Part, Color Color, float Delay, float Seconds)[] Tints =
    [
        ("IStep1", 1, Liquid, Colourless, 0, 0),
        ("IStep1", 2, Liquid, Colourless, 0, 0),
        ("IStep2", 1, Liquid, CopperBlue, First, Dropping),
        ("IStep2", 2, Liquid, CopperBlue, Second, Dropping),
        ("IStep4", 1, Liquid, Mixture, First, Dropping),
        ("IStep4", 2, Liquid, Mixture, Second, Dropping),
        ("IStep7", 3, Liquid, Colourless, 0, 0),
        ("IStep12", 4, Liquid, Mixture, 0, 0),
        ("IStep13", 2, Liquid, Colourless, 0, 0),
        ("IStep15", 4, Liquid, AmmineBlue, First, Dropping),
        ("IStep15", 4, Precipitate, Color.Hex(0xC98A52), 0, 0),
        ("IStep20", 5, Liquid, AmmineBlue, 0, 0),
        (nameof(AcidifyCopper), 5, Liquid, PaleBlue, First, Dropping),
        ("IStep21", 5, Liquid, Color.Hex(0xBFD3E8, 0.45f), First, Dropping),
        ("IStep22", 4, Liquid, Colourless, 0, 0),
        ("IStep22", 4, Precipitate, Color.Hex(0x96401A), First, Dropping),
        ("IStep27", 6, Liquid, Colourless, 0, 0),
        ("IStep28", 6, Liquid, Color.Hex(0xF2A6A8, 0.5f), First, Dropping),
    ];

    public override void Init()
    {
        base.Init();
        stepManager._instance?.onStepChange += OnStepChange;
    }

    public override void SendMessage(string finishMethod)
    {
        StepCues.CloseIn();
        foreach (var (_, tube, part, color, delay, seconds) in Tints.Where(tint => tint.Method == finishMethod))
            ToolScript.GetObjByID(Tubes[tube - 1], part)?.Get<MeshRenderer>()?.Material.ColorTo(color, seconds).Delayed(delay);
        if (finishMethod == "IStep8")
            StartRoutine(SeatBalanceTube());
        if (OwnSteps.Contains(finishMethod))
            base.SendMessage(finishMethod);
        else
            BuiltInScript.instance?.Perform(finishMethod);
    }

    public override void StopAllCon()
    {
        BuiltInScript.instance?.StopAllRoutines();
        base.StopAllCon();
    }

    protected override void OnDestroy()
    {
        stepManager._instance?.onStepChange -= OnStepChange;
        base.OnDestroy();
    }

    private void OnStepChange(int step)
    {
        if (step == FirstLoading)
            StartRoutine(ShowCentrifugingPage());
    }

    /// <summary>
    /// The page comes after the student has read the step's hint, so that the two panels never lie over each other. A
    /// demonstration confirms both by itself, and shows the page at once.
    /// </summary>
    private static IEnumerator ShowCentrifugingPage()
    {
        const float UntilTheHintOpens = 0.5f;
        if (!stepManager.IsAutomatic)
        {
            yield return Wait.RealSeconds(UntilTheHintOpens);
            yield return Wait.While(() => TishiControl.intance?.TishiUI is { Owner.IsActiveSelf: true });
        }
        if (stepManager.stepIndex == FirstLoading)
            TiShiTxTImage.Instance?.ShowPage(CentrifugingPage);
    }

    private static IEnumerator AcidifyCopper() => Acidify(tube: 5);

    private static IEnumerator AcidifyAluminium() => Acidify(tube: 6);

    /// <summary>Drops acetic acid into the tube as the built-in script drops its reagents, a little short of the brim.</summary>
    private static IEnumerator Acidify(int tube)
    {
        if (BuiltInScript.instance is not { } script || ToolScript.GetObjByID(AceticAcid)?.Transform is not { } bottle
            || ToolScript.GetObjByID(Tubes[tube - 1])?.Transform is not { } into)
        {
            yield break;
        }
        yield return script.IDiguanToLxg(bottle, 0.06f, into, 0.0315f);
        bottle.Owner.StepItem()?.ReturnToStart();
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>It goes in opposite the sample once the lid is open, and stays there for the later runs.</summary>
    private static IEnumerator SeatBalanceTube()
    {
        yield return Wait.Seconds(1);
        ToolScript.ObjSetPos(BalanceTube, Centrifuge, "配平管Pos");
        if (ToolScript.GetObjByID(BalanceTube)?.Transform is not { } tube)
            yield break;
        var seat = tube.Position;
        tube.Position += tube.Up * 0.074f;
        tube.MoveTo(seat, 1).Delayed(0.1f);
    }
}
