using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>
/// A Soxhlet extractor, <see cref="SuoSiTiQu"/>, and its condenser. The extractor's origin sits in the mouth of a
/// <see cref="RoundFlaskModel"/>, and the condenser's in the extractor's.
/// </summary>
public static class SoxhletModel
{
    public const float Height = 0.22f;

    /// <summary>The outside of the chamber, for a clamp.</summary>
    public const float Radius = 0.021f;

    /// <summary>The height of the chamber's floor, on which a thimble of up to 0.018 m radius stands.</summary>
    public const float Floor = 0.05f;

    /// <summary>The level at which the siphon starts.</summary>
    public const float FullLevel = 0.11f;

    public const float CondenserHeight = 0.21f;

    private const float Wall = 0.0013f;
    private const float Crest = Floor + FullLevel;

    private static readonly Vector3[] RisingLeg =
        [new(0.016f, Floor + 0.003f, 0), new(0.028f, Floor + 0.003f, 0), new(0.028f, Crest, 0), new(0.033f, Crest, 0)];

    private static readonly Vector3[] FallingLeg =
        [new(0.033f, Crest, 0), new(0.038f, Crest, 0), new(0.038f, 0.038f, 0), new(0, 0.016f, 0), new(0, -0.026f, 0)];

    /// <summary>The ends of the condenser's nipples, which point to +X: water enters below.</summary>
    public static Vector3 WaterInlet => new(0.042f, 0.04f, 0);

    /// <inheritdoc cref="WaterInlet"/>
    public static Vector3 WaterOutlet => new(0.042f, 0.165f, 0);

    /// <summary>Its liquid carries the ID that makes it the colour of tea.</summary>
    public static SceneObject Create()
    {
        var chamber = new Profile((0, Floor - Wall), (Radius, Floor - Wall, 0.003f), (Radius, Height));
        var throat = new Profile((0.0125f, 0), (0.0125f, 0.03f, 0.01f), (Radius, Floor - Wall));
        var vapourArm = Shape.Tube(
            0.0048f, 0.012f, [new(-0.01f, 0.018f, 0), new(-0.036f, 0.034f, 0), new(-0.036f, 0.182f, 0), new(-0.02f, 0.182f, 0)]);
        var siphon = Leg(RisingLeg, 0.003f) + Leg(FallingLeg, 0.003f);
        var socket = Shape.Ring(Radius - Wall, Radius + 0.0004f, 0.022f).At(0, Height - 0.025f, 0);
        var extractor = new Model("索氏提取器").Pickable().Receives(Height, Radius)
            .Add(chamber.Hollow(Wall, rim: Wall) + throat.Turn() + vapourArm + siphon, Palette.Glass)
            .Add(Joint(0.0128f) + socket, Palette.FrostedGlass);

        var liquid = extractor.Part(SuoSiTiQu.LiquidName, y: Floor)
            .Add(Course(chamber).At(0, -Floor, 0), LiquidMaterial.Create(Palette.Water));
        liquid.Node.Add(new ObjID { ID = SuoSiTiQu.TintedID });
        var drip = extractor.Part(SuoSiTiQu.DripName, FallingLeg[^1]).Inactive().Node.Add(LiquidEffects.Stream(fall: 0.075f));
        drip.Main.StartColor = Color.Hex(0x625A25, 0.8f);
        extractor.Node.Add<SuoSiTiQu>();
        return extractor.Build();
    }

    /// <summary>A bulb condenser. Its child "冷却水" fills the jacket, and "回流" drips from it while active.</summary>
    public static SceneObject Condenser()
    {
        var jacket = new Profile((0.008f, 0.014f), (0.019f, 0.024f, 0.008f), (0.019f, 0.18f, 0.008f), (0.008f, 0.19f));
        var bulbs = Enumerable.Range(0, 4).Select(i => 0.048f + 0.036f * i)
            .SelectMany(y => new Corner[] { (0.005f, y - 0.016f), (0.016f, y, 0.011f), (0.005f, y + 0.016f) });
        var core = new Profile([(0.017f, 0), (0.006f, 0.016f), .. bulbs, (0.008f, 0.19f), (0.008f, CondenserHeight)]);
        var nipples = Shape.Rod(0.0035f, WaterInlet with { X = 0.018f }, WaterInlet)
            + Shape.Rod(0.0035f, WaterOutlet with { X = 0.018f }, WaterOutlet);
        var condenser = new Model("冷凝管").Pickable()
            .Add(jacket.Turn(sides: 16) + core.Turn(sides: 12) + nipples, Palette.Glass)
            .Add(Joint(Radius - Wall - 0.0003f), Palette.FrostedGlass)
            .Liquid("冷却水", jacket.Filling(0.001f, sides: 16), Palette.Water);
        condenser.Part("回流", y: -0.026f).Inactive().Node.Add(LiquidEffects.Drip(fall: 0.05f, rate: 4));
        return condenser.Build();
    }

    private static Shape Joint(float radius) => new Profile((radius - 0.0015f, -0.026f), (radius, 0)).Turn();

    private static Shape Leg(Vector3[] path, float radius) => Shape.Tube(radius, 0.005f, path);

    // The liquid's whole way, with V falling from the chamber's full level to the outlet as the instrument's band expects.
    private static Shape Course(Profile chamber)
    {
        static Shape Along(Shape shape, float u, Func<Vertex, float> share, float from, float to) =>
            shape.Map(vertex => vertex with { Uv = new Vector2(u, float.Lerp(from, to, share(vertex))) });

        var body = chamber.Filling(Wall, top: Crest + 0.02f);
        return Along(body, 0, vertex => (vertex.Position.Y - Floor) / FullLevel, SuoSiTiQu.Floor, SuoSiTiQu.Full)
            + Along(Leg(RisingLeg, 0.0022f), 0, vertex => vertex.Uv.Y, SuoSiTiQu.Floor, SuoSiTiQu.Crest)
            + Along(Leg(FallingLeg, 0.0022f), LiquidMaterial.BandOnly, vertex => vertex.Uv.Y, SuoSiTiQu.Crest, 0);
    }
}
