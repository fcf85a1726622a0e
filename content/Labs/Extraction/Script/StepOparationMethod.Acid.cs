/*
 * Plays the four steps with the pipette gun: taking a tip, drawing the acid, adding it to the
 * beaker and draining the tip. Each routine ends with HangUp, so the next can start from the gun's
 * holder. The gun's strokes take a callback that starts the changes in the liquids, and these run
 * beside the movement, with Stroke as their common time.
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

// Acid from the pipette gun precipitates the product.
public sealed partial class StepOparationMethod
{
    /// <summary>Seconds of half a plunger stroke.</summary>
    private const float Stroke = 1.5f;

    private static readonly Color Suspension = Color.Hex(0xF2F4F2, 0.6f);

    private static Pipette Gun => Find<Pipette>(Ids.Pipette);

    private static IEnumerator TakeTip()
    {
        yield return Gun.LiftOut(0.07f);
        yield return Gun.ChangeHead();
        yield return HangUp();
    }

    private static IEnumerator DrawAcid()
    {
        // The tube is 15.2 mm wide inside, so 4 mL stand this high in it.
        const float Drawn = 0.022f;
        var tube = Find<Tube>(Ids.AcidTube);
        // 4 mL over a bore of π × 0.76² = 1.81 cm² is 2.2 cm, hence the drop of 0.022. The figure
        // does not follow Recipe.Acid, so change both together.
        var left = (tube.water?.GetFloat(LiquidMaterial.Level) ?? 0) - Drawn;
        tube.TakeCover(true);
        yield return Approach(tube);
        yield return Gun.Pipetting(tube.ID, Draw, Pipette.AboveTips, Pipette.InTips);
        tube.TakeCover(false);
        yield return HangUp();

        void Draw()
        {
            // Not waited for, so the tube falls while the tip fills, both within one Stroke.
            ToolScript.StartCoroutine(tube.WaterRise(Stroke, left));
            FillTip(Recipe.Acid);
        }
    }

    private static IEnumerator Acidify()
    {
        yield return Approach(Beaker);
        yield return Gun.Tapping(Beaker.ID, Dispense, Pipette.AboveTips, Pipette.InTips);
        yield return HangUp();
        Beaker.ShowPao(false);

        static void Dispense()
        {
            // A residue of 0.1 mL stays in the tip, to be run out later by Discharge.
            FillTip(0.1f);
            ToolScript.StartCoroutine(Beaker.WaterRise(In(Beaker).LevelOf(Recipe.Base + Recipe.Acid), Stroke, Recipe.Colourless));
            Beaker.ShowPao(true);
            Beaker.water?.ColorTo(Material.ColorProperty, Suspension, 2);
            // The crystals are first set to 2% of their height and then grow to full size in 5
            // seconds, while the liquid turns cloudy within 2.
            Beaker.ShowDrug(Flat);
            Beaker.ShowDrug(Vector3.One, time: 5f);
        }
    }

    private static IEnumerator Discharge()
    {
        yield return Approach(Find<FeiyeBottle>(Pipette.WasteBottleID), Pipette.OverWaste, above: 0.08f);
        // Scheduled before the discharge starts, because the next line holds the routine until the
        // gun has finished.
        ToolScript.WaitFor(2, () => FillTip(0));
        yield return Gun.Transform.HoldThrough(Gun.DischargeLiquid());
        yield return HangUp();
    }

    /// <summary>The gun's own moves are straight, and would take its tip through whatever stands in the way.</summary>
    private static IEnumerator Approach(Component vessel, string marker = Pipette.AboveTips, float above = 0.03f) =>
        Gun.Transform.CarryTo(Part(vessel, marker).Position + Vector3.Up * above, Quaternion.Identity, 0.8f, arch: 0.08f);

    private static IEnumerator HangUp() => Gun.CarryHome(arch: 0.03f, clearance: 0.12f);

    private static void FillTip(float millilitres)
    {
        // LevelOf turns millilitres into the fill level for the shape of the tip. The change runs
        // on by itself, and callers do not wait for it.
        var tip = new HeldLiquid(Gun.Transform, $"{Pipette.TipName}/液体");
        tip.Material.FloatTo(LiquidMaterial.Level, tip.LevelOf(millilitres), Stroke);
    }
}
