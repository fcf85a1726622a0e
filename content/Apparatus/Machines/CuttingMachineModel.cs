/*
 * Builds the saw's body, table, head and two keys, and gives the moving pieces the IDs and rest
 * positions that QieGeJi uses. Mount ties a place in the model to the matching position in the
 * class's own coordinates; AddHead and AddKey work out the model side so that the class's
 * movements end where the geometry needs them. The head is built raised and the keys unpressed.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A bench saw, <see cref="QieGeJi"/>, whose blade faces the student and comes down into a slot in the table.</summary>
public static class CuttingMachineModel
{
    /// <summary>The table's origin is the middle of the slot.</summary>
    public const string Table = "切割台", StartKey = "启动键", Head = "切割头";

    /// <summary>
    /// Top is the height of the table's surface, and Lift is how far the head stands above its
    /// cutting position.
    /// </summary>
    private const float Top = 0.09f, Front = -0.14f, Radius = 0.065f, Lift = 0.07f, KeyScale = 6;

    public static SceneObject Create()
    {
        var saw = new Model("切割机").Shadow(0.6f, isRound: false).Feet(0.22f, 0.24f)
            .Add(Shape.Box(0.26f, 0.074f, 0.28f, bevel: 0.008f).At(0, Fittings.FootHeight, 0), Palette.Housing)
            .Add(Shape.Panel(0.24f, 0.054f).At(0, 0.045f, Front - 0.0005f), Fittings.Fascia)
            .Print("试样切割机", 0.019f, Fittings.Lettering, new Vector3(-0.055f, 0.045f, Front - 0.0005f))
            .Add(Shape.Cylinder(0.009f, 0.22f, sides: 12).Row(2, 0.1f).At(0, 0.08f, 0.115f), Palette.Steel)
            .Add(Shape.Box(0.14f, 0.016f, 0.04f, bevel: 0.004f).At(0, 0.295f, 0.115f), Palette.Trim);
        // The two iron blocks leave a 10.5 mm channel in front of the slot: 24.5 mm between their
        // middles less their 14 mm width.
        saw.Part(Table, 0, Top, -0.03f).Pickable()
            .Add(Shape.Box(0.23f, 0.008f, 0.2f, bevel: 0.002f).At(0, -0.008f, 0), Palette.Metal(0x8E979F))
            .Add(Shape.Box(0.15f, 0.0003f, 0.004f), Palette.Rubber)
            .Add(Shape.Box(0.014f, 0.007f, 0.04f, bevel: 0.002f).Row(2, 0.0245f).At(0, 0, -0.05f), Palette.CastIron);
        AddHead(saw);
        AddKey(saw, StartKey, "开", 0.045f, new Mount(QieGeJi.StartKeyID) { Position = QieGeJi.StartKeyAt(false) }, 0x2E9E5B);
        AddKey(saw, "停止键", "关", 0.088f, new Mount(QieGeJi.StopKeyID) { Position = QieGeJi.StopKeyAt(false) }, 0xD9452F);
        return saw.BuildAs(new QieGeJi());
    }

    private static void AddHead(Model saw)
    {
        // The class's lowered position plus Lift matches the raised model below, so going to
        // HeadDown brings the head down by exactly Lift.
        var mount = new Mount(QieGeJi.HeadID) { Position = QieGeJi.HeadDown + Vector3.Up * Lift };
        // Without Lift the blade's axis is Radius - 6 mm above the table, so the lowered blade
        // cuts 6 mm into the slot. Table and head share Z = -0.03, which keeps the blade over the
        // slot; change both together.
        var head = saw.Mounted(Head, new Vector3(0, Top + Radius - 0.006f + Lift, -0.03f), mount)
            .Add(Shape.Extrude(0.022f, Corner.Arc(0, 0, Radius + 0.008f, 0, 180)).At(0, 0.002f, 0), Palette.Plastic(0xF2B518))
            .Add(Shape.Cylinder(0.027f, 0.11f, bevel: 0.005f, sides: 16).Facing().At(0, 0.002f, 0.125f), Palette.Trim)
            .Add(Shape.Box(0.14f, 0.06f, 0.04f, bevel: 0.006f).At(0, -0.028f, 0.145f), Palette.CastIron)
            .Add(Shape.Cylinder(0.012f, 0.032f, sides: 6).Facing().At(0, 0, 0.016f), Palette.DarkPlastic)
            .Print("注意安全", 0.016f, Palette.Ink, new Vector3(0, 0.038f, -0.011f));
        // The tooth's base starts 1 mm inside the disc's edge, so no gap shows, and its tip
        // reaches the full Radius. Thirty bases of 12 mm nearly fill the rim.
        var teeth = Shape.Extrude(0.0012f, (-0.006f, Radius - 0.007f), (0.006f, Radius - 0.007f), (-0.005f, Radius));
        // A part of its own, so the blade can turn without its guard and motor.
        head.Part("锯片").WithID(QieGeJi.BladeID)
            .Add(Shape.Cylinder(Radius - 0.006f, 0.0012f, sides: 30).Facing().At(0, 0, 0.0006f), Palette.Steel)
            .Add(teeth.Turned(90, 0, 0).Around(30).Facing(), Palette.Steel)
            .Add(Shape.Disc(0.005f, sides: 8).At(0.038f, 0.0009f, 0).Around(4).Facing(), Palette.DarkPlastic);
    }

    /// <summary>The class presses a key along its Y axis, so its local height is how far it stands out.</summary>
    private static void AddKey(Model saw, string name, string word, float x, Mount mount, uint color)
    {
        // The face stands KeyScale times the class's height, less 12 mm, in front of the housing:
        // a height of 0.003, for example, gives 18 - 12 = 6 mm.
        var at = new Vector3(x, 0.045f, Front + 0.012f - KeyScale * mount.Position.Y);
        // The copy keeps the caller's ID and position; the axes turn the class's Y towards the
        // student. The cap runs 20 mm back from its face, so it still reaches into the housing
        // when it stands out.
        saw.Add(Shape.Cylinder(0.018f, 0.003f, sides: 16).Facing().At(x, 0.045f, Front), Palette.Steel)
            .Mounted(name, at, mount with { Axes = new Vector3(-90, 0, 0), Scale = KeyScale }).Pickable(0.004f)
            .Add(Shape.Cylinder(0.015f, 0.02f, bevel: 0.002f, sides: 16).Facing().At(0, 0, 0.02f), Palette.Plastic(color))
            .Print(word, 0.015f, Fittings.Lettering, Vector3.Zero);
    }
}
