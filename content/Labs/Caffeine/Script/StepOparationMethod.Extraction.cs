/*
 * Plays the extraction steps as coroutines, from mounting the condenser to switching off the
 * stirrer; the steps in CaffeineSteps call for them by method name. They work on apparatus bound
 * by ID, and each stage relies on the state the one before it left. WatchSiphon, for example, ends
 * with 150 mL back in the flask, and Concentrate starts from there and goes down to 15.
 */
using personal.KWT;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// Refluxing through the extractor, and concentrating the extract.
public sealed partial class StepOparationMethod
{
    /// <summary>Metres of liquid in the extractor's chamber and the condenser's jacket when they are full.</summary>
    private const float FullChamber = 0.11f, FullJacket = 0.18f;

    private const float JackSeconds = 2.5f, TapSeconds = 0.6f;

    [ObjID(Ids.Flask)] private readonly YuanDiShaoPing flask = null!;
    [ObjID(Ids.Extractor)] private readonly SuoSiTiQu extractor = null!;
    [ObjID(Ids.Condenser)] private readonly Transform condenser = null!;
    [ObjID(Ids.Jack)] private readonly ShengJiangTai jack = null!;
    [ObjID(Ids.Stirrer)] private readonly CiLiJiaoBanqi stirrer = null!;
    [ObjID(Ids.Tap)] private readonly ShuiLongTou tap = null!;

    private static Color StrongExtract => Color.Hex(0x3D3512, 0.85f);

    /// <summary>
    /// Made at first use and then kept, because flask is still null while the object is being
    /// constructed.
    /// </summary>
    private HeldLiquid Extract => field ??= new HeldLiquid(flask.Transform);

    private IEnumerator MountCondenser()
    {
        // The condenser first goes to a point 0.12 in front of the seat and 0.035 above it, then
        // moves back by 0.12 and down by 0.035. The offsets cancel, so it ends on the marker and
        // enters the joint from above; change them in pairs.
        var (seat, lift) = (Part(extractor, Places.Condenser), Vector3.Up * 0.035f);
        yield return condenser.CarryTo(seat.Position + lift - Vector3.Forward * 0.12f, seat.Rotation, seconds: 1.3f);
        yield return Shift(condenser, Vector3.Forward * 0.12f, 0.6f);
        yield return Shift(condenser, -lift, 0.5f);
        IDOperateTool.SetActive(Names.Hoses, true);
        yield return Wait.Seconds(0.6f);
    }

    private IEnumerator OpenTap()
    {
        yield return tap.SwitchBar(true, TapSeconds);
        // The jacket fills before the stream is shown, since water leaves by the upper port once
        // it has risen that far.
        yield return IDOperateTool.ShowMaterialFloat(Names.CoolingWater, FullJacket, 2.5f);
        tap.water?.Owner.SetActive(true);
        yield return Wait.Seconds(0.8f);
    }

    private IEnumerator RaiseBath() => MoveJack(isUp: true);

    private IEnumerator StartStirring()
    {
        yield return stirrer.SwitchPower(true);
        yield return TurnKnob(Places.StirKnob, 90);
        stirrer.SwitchJiaoBan(true);
        yield return Wait.Seconds(1);
    }

    private IEnumerator HeatBath()
    {
        yield return TurnKnob(Places.HeatKnob, 120);
        yield return stirrer.RiseT(Recipe.BathTemperature, 4);
        flask.PaoPao?.SetActive(true);
        IDOperateTool.SetActive(Names.Reflux, true);
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>One cycle at its own pace, and the rest in a few seconds.</summary>
    private IEnumerator WatchSiphon()
    {
        const float Filling = 6, Cycles = 3;
        var tea = ToolScript.GetColorByID(Tea);
        // The chamber takes 85 mL, so the flask drops from 150 to 65 over the same 6 seconds.
        // Meanwhile starts this without waiting, so that both levels move together.
        Meanwhile(flask.WaterRise(Extract.LevelOf(Recipe.Ethanol - Recipe.InChamber), Filling, Colourless));
        yield return extractor.WaterRise(Filling, FullChamber, flowing =>
        {
            Meanwhile(flask.WaterRise(Extract.LevelOf(Recipe.Ethanol), flowing, Colourless));
            ToolScript.ObjDoShaderValue(flask.water, Tea, flowing, Material.ColorProperty);
        });

        extractor.water?.SetFloat(LiquidMaterial.IsBand, 0);
        yield return Lapse("连续提取约 2 小时", 6, done =>
        {
            // The share of the current cycle, which falls back to 0 when the chamber empties. With
            // 3 cycles, done = 0.5 gives 0.5: 0.055 m in the chamber and 107.5 mL in the flask. At
            // done = 1 it is 0, so the chamber ends empty and the flask at 150 mL.
            var filled = done * Cycles % 1;
            extractor.water?.SetFloat(LiquidMaterial.Level, filled * FullChamber);
            extractor.water?.Color = Color.Lerp(tea, ToolScript.GetColorByID(Colourless), done);
            Extract.Millilitres = Recipe.Ethanol - filled * Recipe.InChamber;
            Extract.Color = Color.Lerp(tea, StrongExtract, done);
        });
    }

    private IEnumerator Concentrate()
    {
        IDOperateTool.SetActive(Names.Reflux, false);
        // The volume is 150 - 135 × done, so it reaches 90 mL, and the bubbles stop, when done is
        // about 0.44.
        yield return Lapse("蒸馏回收乙醇", 5, done =>
        {
            Extract.Millilitres = float.Lerp(Recipe.Ethanol, Recipe.Concentrate, done);
            // The bubbles rise further than a small pool is deep.
            flask.PaoPao?.SetActive(Extract.Millilitres > 90);
        });
    }

    private IEnumerator LowerBath()
    {
        yield return TurnKnob(Places.StirKnob, 0);
        stirrer.SwitchJiaoBan(false);
        yield return MoveJack(isUp: false);
    }

    private IEnumerator CloseTap()
    {
        yield return tap.SwitchBar(false, TapSeconds);
        tap.water?.Owner.SetActive(false);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator SwitchStirrerOff()
    {
        yield return TurnKnob(Places.HeatKnob, 0);
        yield return stirrer.SwitchPower(false);
    }

    private IEnumerator MoveJack(bool isUp)
    {
        jack.Rise(isUp);
        // The call to Rise is not waited for, so JackSeconds has to cover the whole movement, or
        // the next step could begin while the bath is still moving.
        yield return Wait.Seconds(JackSeconds + 0.2f);
    }

    /// <param name="degrees">Clockwise from its rest.</param>
    private IEnumerator TurnKnob(string name, float degrees)
    {
        const float Seconds = 0.5f;
        var knob = Part(stirrer, name);
        // Keeps the way the knob points but drops its present turn about that axis, so degrees
        // counts from rest and not from where the knob stands. Turning to 90 and later to 0
        // therefore brings it back.
        var unturned = Quaternion.LookRotation(knob.LocalRotation * Vector3.Forward);
        ToolScript.ObjDoLocalRotateQuaternion(knob, unturned * Quaternion.Euler(0, 0, -degrees), Seconds);
        yield return Wait.Seconds(Seconds);
    }
}
