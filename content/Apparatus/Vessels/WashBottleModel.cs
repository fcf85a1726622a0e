/*
 * Builds the bottle round one outline, Bottle, from which the body, the label and the liquid are
 * all shaped, so a change to it moves all three. The tip of the spout and its marker share Nozzle
 * in the same way.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A squeezable 250 mL bottle of distilled water, with its nozzle to the left.</summary>
public static class WashBottleModel
{
    /// <summary>
    /// Only the liquid uses this, to stay clear of the outside, since the body is turned and not
    /// hollowed.
    /// </summary>
    private const float Wall = 0.001f;

    private static readonly Profile Bottle =
        new((0, 0), (0.029f, 0, 0.006f), (0.029f, 0.092f, 0.018f), (0.012f, 0.108f, 0.004f), (0.012f, 0.12f));

    public static Vector3 Nozzle => new(-0.078f, 0.142f, 0);

    public static SceneObject Create()
    {
        // The joint lies on the straight line from crook to Nozzle, so the tip carries the tube on
        // without a kink: 0.027 down over 0.0585, then 0.009 down over 0.0195, both a slope of
        // about 0.46.
        var (crook, joint, cap) = (new Vector3(0, 0.178f, 0), new Vector3(-0.0585f, 0.151f, 0), Palette.Plastic(0xD9402F));
        var ribs = Shape.Box(0.0016f, 0.012f, 0.0016f).At(0, 0.113f, 0.0145f).Around(16);
        return new Model("洗瓶").Pickable().Shadow(0.45f)
            .Add(Bottle.Turn(), Palette.MilkyPlastic)
            .Add(Shape.Cylinder(0.0145f, 0.016f, bevel: 0.002f).At(0, 0.112f, 0) + ribs, cap)
            .Add(Shape.Cone(0.007f, 0.004f, 0.008f).At(0, 0.128f, 0) + Shape.Tube(0.0034f, 0, [joint, Nozzle], 0.001f), cap)
            .Add(Shape.Tube(0.0028f, 0.016f, [new(0, 0.006f, 0), crook, joint]), Palette.Housing)
            .Label(Bottle, 0.03f, 0.06f, "蒸馏水", "H₂O", degrees: 104)
            .Liquid("液体", Bottle.Filling(Wall, top: 0.078f), Color.Hex(0x8CC8EC, 0.45f), level: 0.072f)
            .Marker("水粒子Pos", Nozzle)
            .Build();
    }
}
