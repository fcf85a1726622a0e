/*
 * Runs the mixing steps as coroutines: the sample is poured into the cylinder, read off by the
 * student, topped up, emptied into the conical flask, joined by the base and shaken. Each routine
 * fetches its apparatus by ID through Find and reaches the liquids through In, so what passes from
 * one routine to the next is the state of the scene. PourSample therefore has to come before
 * ReadMeniscus, which asks for Recipe.Poured, and before TopUp, which raises the level to that of
 * Recipe.Sample.
 */
using System.Globalization;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Machines;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;

namespace HotFixProject;

// The sample is measured out and shaken with the base.
public sealed partial class StepOparationMethod
{
    /// <summary>The two phases, shaken into each other.</summary>
    private static readonly Color Emulsion = Color.Hex(0xF0DE8A, 0.55f);

    private static Cylinder Cylinder => Find<Cylinder>(Ids.Cylinder);

    private static ZhuiXingPing Conical => Find<ZhuiXingPing>(Ids.ConicalFlask);

    private static IEnumerator PourSample()
    {
        var bottle = Find<NarrowBottle>(Ids.SampleBottle);
        var (sample, measured) = (In(bottle), In(Cylinder));
        bottle.SetCover(false);
        yield return bottle.PourInto(
            sample, Part(Cylinder, Places.PourOf(bottle.ID)), measured, Tip, leaving: sample.Millilitres - Recipe.Poured);
        // Sets the exact volume, so that the reading asked for next agrees with the cylinder
        // whatever the animated pour left there.
        measured.Millilitres = Recipe.Poured;
        bottle.SetCover(true);

        // The bottle's pour ends by stoppering it.
        IEnumerator Tip(float degrees)
        {
            yield return bottle.Pipetting2(degrees, 3);
            bottle.SetCover(false);
        }
    }

    private static IEnumerator ReadMeniscus()
    {
        Cylinder.ShowCamera();
        // For a value of 9.5 and this tolerance, Within gives "9.4-9.6" as the accepted range.
        yield return Ask("量筒读数：", "mL", Within(Recipe.Poured, 0.1f, "0.0"));
        Cylinder.HideCamera();
    }

    private static IEnumerator TopUp()
    {
        // One clearance serves both for lifting the dropper out and for carrying it home.
        const float Clearance = 0.07f;
        var dropper = Find<DropperBottle>(Ids.Dropper);
        yield return dropper.LiftOut(Clearance);
        yield return dropper.Transform.CarryTo(Part(Cylinder, Cylinder.DropperMarker));
        Cylinder.ShowCamera();
        dropper.waterDrop?.SetActive(true);
        yield return Cylinder.WaterRiseD(In(Cylinder).LevelOf(Recipe.Sample), 3, Recipe.Yellow);

        // The cylinder has hidden the dropper, which is about to reset itself. Started last, the carrying overrules that.
        dropper.Owner.SetActive(true);
        dropper.waterDrop?.SetActive(false);
        yield return ToolScript.StartCoroutine(dropper.CarryHome(clearance: Clearance));
        Cylinder.HideCamera();
    }

    private static IEnumerator EmptyCylinder() => Empty(Cylinder, Conical, Cylinder.Pipetting2);

    private static IEnumerator AddBase()
    {
        var flask = Find<ShaoPing>(Ids.BaseFlask);
        yield return Empty(flask, Conical, flask.Pipetting);
        yield return Conical.Transform.CarryTo(Conical.OriginWorldPos + Vector3.Up * 0.03f, Quaternion.Identity, 0.5f, arch: 0);
        // Not yielded, so the colour turns while the flask is being shaken.
        Conical.water?.ColorTo(Material.ColorProperty, Emulsion, 2);
        yield return Conical.Shaking(2.4f, 4);
        yield return Conical.CarryHome(0.5f, arch: 0);
    }

    private static IEnumerator ShakeInBath()
    {
        var (shaker, flask) = (Find<ShakingObj>(Ids.Shaker), Conical.Transform);
        var (door, seat) = (Part(shaker, "入口"), Part(shaker, "槽/瓶位"));
        // Lies straight above the seat at the height of the door, so the flask goes in level and
        // then down, and comes out the same way in reverse.
        var overSeat = seat.Position with { Y = door.Position.Y };
        yield return flask.CarryTo(door);
        yield return flask.CarryTo(overSeat, seat.Rotation, 0.7f, arch: 0);
        yield return flask.CarryTo(seat, 0.5f, arch: 0);

        // While it is a child of the groove, the flask moves with it; it goes back to its own
        // parent before it is carried out.
        flask.SetParent(shaker.groove);
        yield return shaker.CombineAction1("敞口振荡 10 分钟");
        flask.SetParent(Conical.parent);

        yield return flask.CarryTo(overSeat, seat.Rotation, 0.5f, arch: 0);
        yield return flask.CarryTo(door, 0.7f, arch: 0);
        yield return Conical.CarryHome();
    }

    /// <summary>The range in which a typed reading is right.</summary>
    private static string Within(float value, float tolerance, string pattern) => string.Join(
        '-', new[] { value - tolerance, value + tolerance }.Select(end => end.ToString(pattern, CultureInfo.InvariantCulture)));
}
