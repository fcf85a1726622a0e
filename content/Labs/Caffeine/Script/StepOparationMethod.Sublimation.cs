/*
 * Takes the extract from the flask to the finished crystals: poured out, limed, stirred, dried,
 * then heated in sand under a pierced paper and funnel. Each routine is a coroutine that yields
 * its movements one after another, while effects that should run beside them are started without
 * being waited for. The dish, its liquid level, the burner and the thermometer carry their state
 * from one routine to the next, so the steps depend on their order. Target poses come from markers
 * on the apparatus, not from coordinates written here.
 */
using personal.KWT;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// Drying the extract with lime, and subliming the caffeine from it.
public sealed partial class StepOparationMethod
{
    /// <summary>
    /// Apart from the water bath, these IDs are the ones under which SublimationStation places the
    /// apparatus, so an ID has to change on both sides together.
    /// </summary>
    [ObjID(Ids.Dish)] private readonly ZhengFaMin dish = null!;
    [ObjID(Ids.CorkRing)] private readonly Transform corkRing = null!;
    [ObjID(Ids.LimeBottle)] private readonly GuangKouPing limeBottle = null!;
    [ObjID(Ids.Rod)] private readonly GlassBar rod = null!;
    [ObjID(Ids.WaterBath)] private readonly Transform waterBath = null!;
    [ObjID(Ids.SandBath)] private readonly Transform sandBath = null!;
    [ObjID(Ids.PiercedPaper)] private readonly LvZhi piercedPaper = null!;
    [ObjID(Ids.Funnel)] private readonly EquipmentBase funnel = null!;
    [ObjID(Ids.Thermometer)] private readonly WenDuJi thermometer = null!;
    [ObjID(Ids.Burner)] private readonly AlcoholBurner burner = null!;
    [ObjID(Ids.Matchbox)] private readonly MatchStickBox matchbox = null!;

    /// <summary>How long the little window shows the crystals: through the lapse and a moment after it.</summary>
    private const float CrystalSeconds = 6;

    /// <summary>Metres by which the lamp is lifted on its way, enough to clear the edge of the stand's plate.</summary>
    private const float LampArch = 0.04f;

    /// <summary>In front of the cork ring and low, so that the dish is never seen across the flask on its way to the bath.</summary>
    private Vector3 BeforeTheFlask => corkRing.Position + new Vector3(0.04f, 0.12f, -0.3f);

    private IEnumerator PourIntoDish()
    {
        var (held, leaning) = (flask.Transform, Part(dish, Places.Pouring));
        yield return Shift(held, Vector3.Up * -0.03f, 0.6f);
        yield return flask.TakeUp(0.7f);
        // Carried and poured through Extract, which is given the movement to run, so the flask's
        // liquid is handled along with its pose.
        yield return Extract.Carry(held.CarryTo(leaning, seconds: 1.2f, arch: 0.08f));
        yield return Extract.Pour(TipAndRight(), new HeldLiquid(dish.Transform, ZhengFaMin.LiquidName));
        yield return held.CarryTo(Part(corkRing, Places.Flask), arch: 0.07f);

        // Handed to Extract.Pour as the movement during which the liquid runs over. It tips 10
        // degrees beyond the tilt that leaves 0 in the flask, then turns back to the leaning pose
        // about the stream's part.
        IEnumerator TipAndRight()
        {
            yield return held.HoldThrough(flask.Pipetting(Extract.TiltToLeave(0) + 10));
            yield return held.TurnAbout(Part(flask, HeldLiquid.StreamName), leaning.Rotation, 0.7f);
        }
    }

    /// <summary>
    /// With a single spoonful the share runs straight from 0 to 1, and the heap grows in
    /// proportion: at half it is (0.3, 0.65, 0.3).
    /// </summary>
    private IEnumerator AddLime() => Spoon(
        limeBottle, Part(dish, Places.Spatula), spoonfuls: 1, landed => dish.ShowDrug(new Vector3(0.6f, 1.3f, 0.6f) * landed));

    private IEnumerator StirToPaste()
    {
        const float Seconds = 3;
        yield return Insert(rod.Transform, Part(dish, Places.Rod), from: Vector3.Up * 0.05f, seconds: 0.8f);
        // These three changes are not waited for. They share Seconds with the stirring, so that
        // the heap, its colour and the liquid level are done when the rod stops.
        ToolScript.ObjDoLocalScale(dish.yao?.Transform, Vector3.One, Seconds);
        ToolScript.ObjDoShaderValue(dish.yao?.Get<Renderer>()?.Material, DarkOlive, Seconds, Material.ColorProperty);
        // DryOnBath reads this level back as its starting point.
        ToolScript.ObjDoShaderValue(dish.water, 0.008f, Seconds, LiquidMaterial.Level);
        yield return rod.Blending(dish.ID, Places.Stirring, isReset: false, Seconds, turns: 5);
        yield return Shift(rod.Transform, Vector3.Up * 0.05f, 0.4f);
        yield return rod.CarryHome(seconds: 0.8f);
    }

    /// <summary>To the bath and back by way of the front of the bench, clear of the flask, and lifted clear of the bath's rim.</summary>
    private IEnumerator DryOnBath()
    {
        // The level is read before drying, as the lapse lowers it. A dish without liquid counts as
        // 0 and simply stays there.
        var (clear, wet) = (Vector3.Up * 0.035f, dish.water?.GetFloat(LiquidMaterial.Level) ?? 0);
        var seat = Part(waterBath, Places.Dish);
        var (overSeat, facing) = (seat.Position + clear, seat.Rotation);
        // A waypoint 0.2 m in front of the seat and at the raised height, used both coming and
        // going.
        var beforeBath = overSeat + new Vector3(0, 0, -0.2f);
        yield return dish.Transform.CarryTo(BeforeTheFlask, facing, seconds: 0.6f, arch: 0.03f);
        yield return dish.Transform.CarryTo(beforeBath, facing, seconds: 0.6f, arch: 0.02f);
        yield return dish.Transform.CarryTo(overSeat, facing, seconds: 0.5f, arch: 0);
        yield return Shift(dish.Transform, -clear, 0.5f);
        IDOperateTool.SetActive(Names.Steam, true);
        // Falls evenly to nothing: from a level of 0.008 it stands at 0.004 when half the time has
        // passed.
        yield return Lapse("蒸去乙醇和水", 5, done => dish.SetWaterValue(wet * (1 - done)));
        // Back from the dark olive of the wet paste to the lighter colour, now that the liquid is
        // gone.
        dish.ShowDrug(Olive);
        IDOperateTool.SetActive(Names.Steam, false);
        yield return Shift(dish.Transform, clear, 0.4f);
        yield return dish.Transform.CarryTo(beforeBath, facing, seconds: 0.5f, arch: 0);
        yield return dish.Transform.CarryTo(BeforeTheFlask, dish.OriginWorldRotation, seconds: 0.6f, arch: 0.02f);
        yield return dish.CarryHome(seconds: 0.6f, arch: 0.03f);
    }

    private IEnumerator SetDishInSand()
    {
        var seat = Part(sandBath, Places.Dish);
        // Stops 4 cm above the seat, which the next line takes back exactly, so that the dish goes
        // straight down into the sand.
        yield return dish.Transform.CarryTo(seat.Position + Vector3.Up * 0.04f, seat.Rotation, seconds: 1.3f, arch: 0.1f);
        yield return Shift(dish.Transform, Vector3.Up * -0.04f, 0.5f);
    }

    private IEnumerator CoverDish()
    {
        var (above, seat) = (Vector3.Up * 0.05f, Part(sandBath, Places.Funnel));
        // The funnel waits 5 cm above its seat while the paper slips in beneath it. Seated first,
        // it would have the paper pass through it.
        yield return funnel.Transform.CarryTo(seat.Position + above, seat.Rotation, arch: 0.12f);
        yield return piercedPaper.Transform.CarryTo(Part(sandBath, Places.Paper), seconds: 1.2f, arch: 0.09f);
        yield return Shift(funnel.Transform, -above, 0.6f);
    }

    private IEnumerator InsertThermometer()
    {
        // Comes in on a slant, from 4 cm above and 2 cm in front, in 1 s and then 0.7 s.
        yield return Insert(thermometer.Transform, Part(sandBath, Places.Thermometer), from: new Vector3(0, 0.04f, -0.02f));
        IDOperateTool.SetActive(Names.ReadingTag, true);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator Uncap()
    {
        var cap = Part(burner, AlcoholBurner.HatName);
        // Straight up first, so that the cap clears the wick before it moves aside.
        yield return Shift(cap, Vector3.Up * 0.04f, 0.4f);
        yield return cap.CarryTo(Part(burner, AlcoholBurner.HatAside), seconds: 0.7f, arch: 0.04f);
        burner.TakeHat();
    }

    private IEnumerator Sublime()
    {
        // A lamp is lit where it is to burn: it is not carried alight.
        yield return burner.Transform.CarryTo(Part(sandBath, Places.Burner), arch: LampArch);
        yield return LightBurner();
        // The start and end values must agree with the column's marker, which SublimationStation
        // scales for the same sand temperature.
        yield return ReadThermometer(Recipe.RoomTemperature, Recipe.SandTemperature, Names.HotColumn, 4);

        // Turned down only after the sand has reached its temperature; LightBurner lit it at the
        // default size.
        burner.SetFire(true, AlcoholBurner.SmallFlame);
        IDOperateTool.SetActive(Names.Fumes, true);
        piercedPaper.ShowDrug();
        UI_LittleWindow.Instance?.Show(Ids.CrystalView, CrystalSeconds, ProjectionType.Perspective);
        yield return Lapse("小火保温，使咖啡因升华", 5, done =>
        {
            // The crystals grow from (0.3, 0.1, 0.3) to (1.2, 1.7, 1.2), mostly in height; halfway
            // they are at (0.75, 0.9, 0.75).
            piercedPaper.ShowDrug(new Vector3(0.3f + 0.9f * done, 1.6f * done + 0.1f, 0.3f + 0.9f * done));
            // The paper browns in step with the crystals. SublimationStation gives it a material
            // of its own for this.
            piercedPaper.render?.Material.Color = Color.Lerp(Color.White, Color.Hex(0xC4A673), done);
        });
    }

    private IEnumerator Extinguish()
    {
        yield return burner.CarryHome(arch: LampArch);
        IDOperateTool.SetActive(Names.Fumes, false);
        yield return burner.Extinguish();
        burner.ResetToInit();
        // Picks up at the sand temperature where Sublime left the reading, so the digits do not
        // jump.
        yield return ReadThermometer(Recipe.SandTemperature, Recipe.CooledTemperature, Names.CooledColumn, 2.5f);
    }

    /// <summary>The lab ends once the student has looked at the crystals and said so.</summary>
    private IEnumerator Reveal()
    {
        // Lifted, then drawn to the front, before it is carried home, so that it leaves the paper
        // and crystals undisturbed.
        yield return Shift(funnel.Transform, Vector3.Up * 0.03f, 0.8f);
        yield return Shift(funnel.Transform, Vector3.Forward * -0.13f, 0.6f);
        yield return funnel.CarryHome(seconds: 1.2f, arch: 0.08f);
        yield return Wait.Seconds(0.5f);
        // Without a message box there is nothing to confirm, so the routine ends here instead of
        // waiting.
        if (TishiUI.instance is not { } message)
            yield break;
        message.ShowTishi("滤纸上布满了白色针状的咖啡因晶体。看清楚后，点击“确定”结束实验。");
        // Closing the box hides its owner, and that is what ends the wait.
        yield return Wait.Until(() => !message.Owner.IsActiveSelf);
    }

    private IEnumerator LightBurner()
    {
        // Put back at its starting pose first, so that the stick is taken from a known place
        // wherever the box was left.
        yield return matchbox.Transform.CarryTo(matchbox.OriginWorldPos, matchbox.OriginWorldRotation, seconds: 0.4f, arch: 0);
        yield return matchbox.TakeStick(burner.ID);
        burner.SetFire(true);
        yield return Wait.Seconds(0.4f);
        matchbox.Stick?.ResetToInit();
        matchbox.Stick?.Owner.SetActive(false);
        yield return matchbox.CarryHome(seconds: 0.7f, arch: 0.02f);
    }

    /// <param name="marker">On the thermometer; its scale is the column's at the new temperature.</param>
    private static IEnumerator ReadThermometer(float from, float to, string marker, float seconds)
    {
        // Runs beside the digits for the same time; only the digits are waited for, so both need
        // the same duration.
        Meanwhile(IDOperateTool.ShowLocalScale(Names.Column, marker, seconds));
        yield return IDOperateTool.ShowTextInt(Names.Reading, from, to, seconds, interval: 0.125f);
    }
}
