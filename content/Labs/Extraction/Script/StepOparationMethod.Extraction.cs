/*
 * Plays the work with the separating funnel: filling, shaking and venting, settling, draining the
 * lower layer into the beaker and pouring the upper one into the recovery flask. Both layers are
 * one liquid with one material, reached through Phases, and BoundaryLevel marks where the aqueous
 * layer ends. The routines have to run in this order, since each starts from the liquid the last
 * one left: 30 mL aqueous under 20 mL organic, then the 20 mL alone.
 */
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;

namespace HotFixProject;

// The two phases are parted in the separating funnel.
public sealed partial class StepOparationMethod
{
    /// <summary>The funnel must rise this far for its stem to clear the ring.</summary>
    private const float RingClearance = 0.14f;

    private static FenYeLouDou Funnel => Find<FenYeLouDou>(Ids.Funnel);

    /// <summary>
    /// Each use builds a new HeldLiquid, so a routine that needs it several times keeps it in a
    /// local.
    /// </summary>
    private static HeldLiquid Phases => new(Funnel.Transform, FenYeLouDou.UpperLiquidName);

    private static Beaker Beaker => Find<Beaker>(Ids.Beaker);

    private static Transform Stand => Find<Transform>(Ids.Stand);

    private static IEnumerator FillFunnel() =>
        Conical.PourInto(In(Conical), Part(Funnel, Places.PourOf(Ids.ConicalFlask)), Phases, Conical.Pipetting);

    private static IEnumerator ShakeAndVent()
    {
        Funnel.SwitchGai(false);
        yield return Funnel.LiftOut(RingClearance);
        // The whole trip is passed to Carry as one routine, so that it covers the shaking, the
        // venting and the way home. The funnel has been lifted clear of the ring before this and
        // comes back with the same clearance.
        yield return Phases.Carry(Shake());

        static IEnumerator Shake()
        {
            yield return Funnel.Transform.CarryTo(Part(Stand, Places.Shaking), 1.4f, arch: 0.02f);
            yield return Funnel.Shaking(Ids.SwirlCentre, 3);
            yield return Funnel.FangQi();
            yield return Funnel.CarryHome(1.4f, arch: 0.02f, RingClearance);
        }
    }

    private static IEnumerator Settle()
    {
        const float Seconds = 6;
        var phases = Phases;
        Funnel.SwitchGai(true);
        // The lower layer starts out cloudy and clears in the same 6 seconds in which the boundary
        // forms.
        phases.Material.SetColor(LiquidMaterial.LowerColor, Emulsion);
        phases.Material.ColorTo(LiquidMaterial.LowerColor, ToolScript.GetColorByID(Recipe.Colourless), Seconds);
        // The boundary settles at the level of 30 mL, the volume of the aqueous phase, because the
        // denser layer lies below.
        yield return Funnel.JingZhi(phases.LevelOf(Recipe.Base), Recipe.Yellow, Seconds);
    }

    private static IEnumerator DrainLowerLayer()
    {
        const float Seconds = 6, Closing = 1.8f;
        var (phases, underStem) = (Phases, Part(Stand, Places.UnderStem));
        yield return ClearOfStem(Beaker.Transform.CarryTo(underStem, 1.2f, arch: 0.005f));

        yield return Funnel.SwitchPlug(true);
        ToolScript.SetFloat(Funnel.waterDown, 1, LiquidMaterial.Level);
        ToolScript.StartCoroutine(Beaker.WaterRise(In(Beaker).LevelOf(Recipe.Base), Seconds, Recipe.Colourless));
        // The stopcock starts to close after 6 − 1.8 = 4.2 seconds, so that the closing ends
        // together with the draining.
        ToolScript.WaitFor(Seconds - Closing, () => ToolScript.StartCoroutine(Funnel.SwitchPlug(false)));
        yield return Over(Seconds, drained =>
        {
            // As drained goes from 0 to 1, only the aqueous part shrinks. Halfway, 15 mL of it lie
            // under 20 mL of sample, which makes 35 mL in all with the boundary at the level of
            // 15; at the end the boundary is at the level of 0 and the 20 mL remain.
            var aqueous = Recipe.Base * (1 - drained);
            phases.Millilitres = aqueous + Recipe.Sample;
            phases.Material.SetFloat(LiquidMaterial.BoundaryLevel, phases.LevelOf(aqueous));
        });
        ToolScript.SetFloat(Funnel.waterDown, 0, LiquidMaterial.Level);

        yield return Wait.Seconds(0.6f);
        yield return ClearOfStem(Beaker.CarryHome(1.2f, arch: 0.012f));
    }

    private static IEnumerator PourOffUpperLayer()
    {
        var flask = Find<ShaoPing>(Ids.RecoveryFlask);
        // Hidden only while the funnel is away pouring, and shown again once it is done.
        Funnel.CoverOpen?.SetActive(false);
        yield return Funnel.PourInto(
            Phases, Part(flask, Places.PourOf(Ids.Funnel)), In(flask), degrees => Funnel.Pipetting1(degrees, 3),
            clearance: RingClearance);
        Funnel.CoverOpen?.SetActive(true);
    }

    /// <summary>The stem reaches into the beaker, so the funnel is raised while the beaker passes.</summary>
    private static IEnumerator ClearOfStem(IEnumerator moveBeaker)
    {
        // The lift is not waited for, so funnel and beaker set off together. The funnel comes down
        // only after the beaker has stopped.
        ToolScript.StartCoroutine(Funnel.LiftOut(0.035f));
        yield return moveBeaker;
        yield return Funnel.CarryHome(0.6f, arch: 0);
    }
}
