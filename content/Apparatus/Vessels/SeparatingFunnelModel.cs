/*
 * Assembles the funnel around its stopcock: the bulb lies above the origin, the stem below it, and
 * the barrel bridges the gap between them. Create makes the glass and liquids first, then hangs
 * the moving parts, lids and camera on the same model under the names that FenYeLouDou defines,
 * and adds that component before building.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A pear-shaped 125 mL <see cref="FenYeLouDou"/> with its settling camera. Its origin is in the stopcock.</summary>
public static class SeparatingFunnelModel
{
    public const float Height = 0.17f;
    public const float StemLength = 0.065f;

    /// <summary>A stand's ring of this radius carries the funnel at this height above the funnel's origin.</summary>
    public const float RingRadius = 0.0213f, RingHeight = 0.066f;

    private const float Wall = 0.0013f;
    private const float Neck = 0.011f;

    private static readonly Profile Bulb = new(
        (0, 0.007f), (0.004f, 0.007f), (0.004f, 0.018f, 0.02f), (0.036f, 0.126f, 0.024f), (Neck, 0.148f, 0.008f),
        (Neck, Height));

    private static readonly Profile Stem = new((0.003f, -StemLength), (0.004f, -0.02f), (0.004f, -0.006f));

    public static SceneObject Create()
    {
        // The neck is narrower than the 14 mm inset that Receives subtracts, so the inlet is
        // clamped to the axis, 12 mm above the mouth.
        var funnel = new Model("分液漏斗").Pickable().Receives(Height, Neck).Pours(new Vector3(-Neck, Height, 0))
            .Add(Bulb.Hollow(Wall, rim: Wall) + Stem.Hollow(0.001f, sides: 10), Palette.Glass)
            .Add(Shape.Cone(0.0065f, 0.008f, 0.026f).At(0, -0.013f, 0).Facing(), Palette.Glass)
            .Liquid(FenYeLouDou.UpperLiquidName, Bulb.Filling(Wall), LiquidMaterial.CreateLayered(Palette.Water, Palette.Water))
            .Liquid(FenYeLouDou.LowerLiquidName, Stem.Filling(0.001f, sides: 10), Palette.Water);
        // The starting rotation comes from the instrument's own closed position, and the plug is
        // modelled about the origin so that it turns in place.
        funnel.Part(FenYeLouDou.StopcockName, new Pose(Vector3.Zero, FenYeLouDou.Stopcock(isOpen: false)))
            .Add(Shape.Cone(0.005f, 0.0068f, 0.038f).At(0, -0.018f, 0).Facing(), Palette.Porcelain)
            .Add(Shape.Box(0.006f, 0.034f, 0.011f, bevel: 0.0025f).At(0, -0.017f, -0.025f), Palette.RedRubber);
        funnel.Part(FenYeLouDou.DripName, y: -StemLength).Inactive().Node.Add(LiquidEffects.Drip(fall: 0.04f, rate: 30));
        AddLids(funnel);
        AddCamera(funnel.Part("分层相机", y: 0.068f, z: -0.07f).Node);
        funnel.Node.Add<FenYeLouDou>();
        return funnel.Build();
    }

    // The open lid is the same stopper, hanging from the neck by its cord.
    private static void AddLids(Model funnel)
    {
        // Its y = 0 is the rim of the neck. Below that it stays under 9.5 mm in radius, within the
        // neck's inner 9.7 mm.
        var stopper = new Profile(
            (0, -0.014f), (0.008f, -0.014f), (0.0095f, 0.002f), (0.006f, 0.005f), (0.012f, 0.008f, 0.002f),
            (0.012f, 0.014f, 0.002f), (0, 0.014f)).Turn(sides: 12);
        var hanging = new Pose(new Vector3(-0.037f, Height - 0.022f, 0), Quaternion.Euler(0, 0, -50));
        // The cord's far end is a point on the stopper's axis carried through the hanging pose, so
        // it stays attached if that pose is changed.
        var cord = Shape.Torus(Neck + 0.0006f, 0.0008f).At(0, Height - 0.005f, 0)
            + Shape.Rod(0.0008f, new Vector3(-Neck, Height - 0.005f, 0), (hanging * new Vector3(0, 0.012f, 0)).Position);
        // The closed lid starts hidden and the open one showing, so the funnel begins unstoppered.
        funnel.Part(FenYeLouDou.ClosedLidName, y: Height).Hidden().Add(stopper, Palette.Porcelain);
        funnel.Part(FenYeLouDou.OpenLidName).Add(stopper.At(hanging), Palette.Porcelain).Add(cord, Palette.AmberRubber);
    }

    /// <summary>
    /// The camera starts disabled. From z = -0.07 its far plane reaches z = 0.05, just past the
    /// back of the bulb at 0.036, so little behind the funnel is drawn.
    /// </summary>
    private static void AddCamera(SceneObject eye)
    {
        eye.Add(new ObjID { ID = FenYeLouDou.CameraID });
        eye.Add(new Camera
        {
            Enabled = false,
            IsOrthographic = true,
            OrthographicSize = 0.08f,
            FarPlane = 0.12f,
            Background = CameraBackground.Color,
            BackgroundColor = Color.Hex(0x46586A),
        });
    }
}
