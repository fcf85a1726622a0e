using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Liquids;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A 250 mL suction flask, the Büchner funnel that stands in its neck, and a watch glass for the filter cake.</summary>
public static class SuctionFilterModel
{
    public const string CakeName = "滤饼";
    public const string CrystalsName = "晶体";

    private const float Plate = 0.022f;
    private const float Rim = 0.052f;
    private const float Radius = 0.032f;

    private static readonly Vessel Form = Glassware.ConicalFlask() with { Name = "抽滤瓶", Wall = 0.0024f, Scale = null };

    /// <summary>The end of the flask's side arm, which points to +X.</summary>
    public static Vector3 SideArm => new(0.044f, 0.116f, 0);

    /// <summary>Where the funnel stands on the flask.</summary>
    public static Pose Seat => new(0, Form.Height + 0.012f, 0);

    public static SceneObject Flask() => ConicalFlaskModel.Begin(Form)
        .Add(Shape.Rod(0.0038f, SideArm with { X = 0.015f }, SideArm), Palette.FrostedGlass)
        .Add(Shape.Cone(0.0125f, 0.017f, 0.02f).At(0, Form.Height - 0.009f, 0), Palette.Rubber)
        .Build();

    /// <summary>With "Water" on its paper, a hidden cake, "滤液" that drips from the stem, and a stream of crumbs.</summary>
    public static SceneObject Funnel()
    {
        var outside = new Profile((0.0045f, -0.05f), (0.0065f, 0, 0.01f), (Radius, Plate - 0.004f, 0.006f), (Radius, Rim));
        var bowl = new Profile((0, Plate), (Radius, Plate), (Radius, Rim));
        var funnel = new Model("布氏漏斗").Pickable().Receives(Rim, Radius).Pours(new Vector3(-Radius, Rim, 0))
            .Add(outside.Hollow(0.002f, rim: 0.002f), Palette.Porcelain)
            .Add(Shape.Disc(Radius - 0.001f).At(0, Plate + 0.0018f, 0), Palette.Matt(0xD9D2BC))
            .Liquid("Water", bowl.Filling(0.002f), Color.Hex(0xDCE6EA, 0.75f));
        funnel.Part(CakeName, y: Plate + 0.002f).Inactive().Add(Heap(Radius - 0.006f, 0.007f), Palette.Powder(Color.White));
        funnel.Part("滤液", y: -0.05f).Inactive().Node.Add(LiquidEffects.Drip(fall: 0.088f, rate: 24));
        var crumbs = funnel.Node.Transform.Require<ParticleEmitter>(HeldLiquid.StreamName);
        (crumbs.Main.StartColor, crumbs.Main.LongestFall, crumbs.Main.Radius) = (Color.White, 0.02f, 0.006f);
        return funnel.Build();
    }

    /// <summary>With a heap of crystals that is hidden at first.</summary>
    public static SceneObject WatchGlass()
    {
        const float Edge = 0.04f, Depth = 0.008f;
        var outside = new Profile((0, 0), (0.012f, 0), (0.028f, 0.0035f), (Edge, Depth));
        var glass = new Model("表面皿").Pickable(margin: 0.006f).Shadow(0.2f)
            .Receives(Depth + 0.008f, 0.025f).Pours(new Vector3(-Edge, Depth, 0))
            .Add(outside.Hollow(0.0014f), Palette.TintedGlass(Color.Hex(0xCDEBE6, 0.25f)));
        glass.Part(CrystalsName, y: 0.0025f).Inactive().Add(Heap(0.02f, 0.008f), Palette.Powder(Color.White));
        return glass.Build();
    }

    /// <summary>A low mound of needles, standing on y = 0.</summary>
    public static Shape Heap(float radius, float height) =>
        Heaps.Of(Shape.Box(0.007f, 0.0011f, 0.0011f), count: 36, radius, height);
}
