/*
 * Builds the pipette, the stand it hangs in and the box of tips as three separate objects. They
 * share one set of measures: the place of the tip, the end of a fitted tip and the markers on the
 * box are all reckoned from Cone, the lower end of the shaft. Hung and the cradle in Stand are
 * paired in the same way, so moving one means checking the other.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A 5 mL <see cref="Pipette"/>, the stand it hangs in, and the box of its tips. Its origin is in its grip.</summary>
public static class PipetteModel
{
    /// <summary>
    /// Measured from the grip, which is the origin. Together with TipLength it puts the end of a
    /// fitted tip at y = -0.195.
    /// </summary>
    private const float Cone = -0.105f;
    private const float TipLength = 0.09f;

    /// <summary>
    /// Here y = 0 is the cone's end, so the top 8 mm form a sleeve round the shaft. Create turns
    /// this one outline into both the tip and its liquid.
    /// </summary>
    private static readonly Profile TipForm = new((0.0009f, -TipLength), (0.0046f, -0.045f), (0.0056f, 0), (0.0062f, 0.008f));
    private static readonly Material TipPlastic = Palette.TintedGlass(Color.Hex(0x9CC8F0, 0.4f), gloss: 0.5f);

    /// <summary>The end of a fitted tip.</summary>
    public static Vector3 Tip => new(0, Cone - TipLength, 0);

    /// <summary>Where the pipette hangs in its <see cref="Stand"/>.</summary>
    public static Pose Hung => new(0, 0.215f, 0);

    /// <summary>It has no tip at first. The tip's child "液体" shows what it holds.</summary>
    public static SceneObject Create()
    {
        var grip = new Profile(
            (0, -0.048f), (0.009f, -0.048f), (0.0135f, -0.036f, 0.01f), (0.0145f, 0.03f, 0.02f), (0.011f, 0.046f), (0, 0.047f));
        var shaft = new Profile((0, Cone), (0.0046f, Cone), (0.0058f, -0.09f), (0.0075f, -0.088f), (0.009f, -0.046f));
        var hook = Shape.Extrude(
            0.014f, (0, 0.026f), (-0.022f, 0.031f, 0.008f), (-0.034f, 0.022f, 0.002f), (-0.03f, 0.04f, 0.01f), (0, 0.045f));
        var gun = new Model("移液枪").Pickable(margin: 0.004f).Shadow(0.2f)
            .Add(grip.Turn() + hook, Palette.Trim)
            .Add(shaft.Turn(), Palette.Housing)
            .Add(Shape.Box(0.009f, 0.016f, 0.011f, bevel: 0.003f).At(0.014f, 0.038f, 0), Palette.Plastic(0xAEB6BE));
        gun.Display("量程", "4.00", 0.015f, 0.007f, new Pose(0, 0.012f, -0.0138f), Color.White);
        gun.Part(Pipette.PlungerName, Pipette.Released)
            .Add(Shape.Cylinder(0.0022f, 0.024f).At(0, -0.024f, 0), Palette.Steel)
            .Add(Shape.Cylinder(0.0085f, 0.007f, bevel: 0.0025f), Palette.Plastic(0x8E4FB8));
        // The tip is fitted from the start but hidden, and its liquid, being a child, is hidden
        // with it. Both have 12 sides, so that the facets of the liquid follow those of the tip.
        gun.Part(Pipette.TipName, y: Cone).Inactive()
            .Add(TipForm.Turn(sides: 12), TipPlastic)
            .Liquid("液体", TipForm.Filling(0.0003f, sides: 12), Palette.Water with { A = 0.5f });
        gun.Node.Add<Pipette>();
        return gun.Build();
    }

    public static SceneObject Stand()
    {
        // For a pipette at Hung this is y = -0.047 in its own space, just where the grip begins to
        // widen from a radius of 9 mm. The fork's inner radius is 9.5 mm, so the flare rests on
        // it.
        const float Cradle = 0.168f;
        // The outer arc runs forwards and the inner one backwards, which closes them into a single
        // C-shaped outline with a gap of 140 degrees.
        var fork = Shape.Extrude(0.005f, [.. Corner.Arc(0, 0, 0.016f, -20, 200), .. Corner.Arc(0, 0, 0.0095f, 200, -20)]);
        var post = Shape.Tube(0.004f, 0.015f, [new(0, 0.005f, 0.045f), new(0, Cradle, 0.045f), new(0, Cradle, 0.014f)]);
        return new Model("移液枪架").Shadow(0.5f)
            .Add(Shape.Cylinder(0.042f, 0.01f, bevel: 0.004f).At(0, 0, 0.02f), Palette.Housing)
            .Add(post, Palette.Steel)
            .Add(fork.Turned(90, 0, 0).At(0, Cradle, 0), Palette.DarkPlastic)
            .Build();
    }

    /// <summary>With the ID and the markers that the pipette looks for.</summary>
    public static SceneObject TipBox()
    {
        const float Deck = 0.082f, Pitch = 0.017f;
        var collars = Shape.Ring(0.0048f, 0.0062f, 0.02f, sides: 8).At(0, Deck, 0).Row(4, Pitch).Row(3, 0, z: Pitch);
        // The pipette's origin when its cone is in a tip. The rows are centred, so half a pitch
        // across and one pitch along is the axis of a collar. The cone's end comes to 0.094, and
        // the rim of a fitted tip, 8 mm higher, is level with the collar's top at 0.102. The
        // marker 0.11 above this lifts the 0.09 tip clear of the collars.
        var seated = new Vector3(Pitch / 2, Deck + 0.012f - Cone, -Pitch);
        var box = new Model("枪头盒").Pickable().Shadow(0.5f, isRound: false)
            .Add(Shape.Box(0.08f, Deck - 0.004f, 0.062f, bevel: 0.004f), Palette.Housing)
            .Add(Shape.Box(0.084f, 0.008f, 0.066f, bevel: 0.002f).At(0, Deck - 0.008f, 0), Palette.Trim)
            .Add(collars, Palette.Plastic(0xA9D0F2))
            .Print("5 mL 枪头", 0.012f, Palette.Ink, new Pose(0, 0.04f, -0.031f))
            .Marker(Pipette.AboveTips, seated + Vector3.Up * 0.11f)
            .Marker(Pipette.InTips, seated);
        box.Node.Add(new ObjID { ID = Pipette.TipBoxID });
        return box.Build();
    }
}
