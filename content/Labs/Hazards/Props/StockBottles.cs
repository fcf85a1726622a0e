/*
 * Builds a row of three reagent bottles in which only the middle one differs between Unsafe and
 * Safe. Both pass an unfilled Vessel to Row, which gives it the same orange liquid and volume
 * either way and stands it between two fixed neighbours.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>Three bottles of solutions, the middle one of which has no label.</summary>
internal static class StockBottles
{
    private static readonly Color Orange = Color.Hex(0xF07A12, 0.8f);

    private static Vessel Form => Glassware.ReagentBottle("重铬酸钾", "0.1 mol/L", capacity: 500);

    public static SceneObject Unsafe()
    {
        var stopper = Shape.Cylinder(0.02f, 0.016f, bevel: 0.003f).At(0, Form.Height, 0);
        // The copy changes only the name and Details. Its Details adds nothing but a stopper at
        // the bottle's full height, so the shape and size still follow Form.
        var bare = Form with { Name = "不明溶液", Details = bottle => bottle.Add(stopper, Palette.FrostedGlass) };
        return Row("没有标签的试剂", bare);
    }

    public static SceneObject Safe() => Row("标签齐全的试剂", Form);

    private static SceneObject Row(string name, Vessel middle) => new Model(name)
        .Holding(NarrowBottleModel.Create("硫酸铜", "0.1 mol/L", Color.Hex(0x2E9BE6, 0.7f)), new Pose(-0.12f, 0, 0.03f))
        .Holding(middle.Begin(color: Orange, millilitres: 400).Build(), new Pose(0, 0, -0.02f))
        .Holding(NarrowBottleModel.Create("碳酸钠", "0.5 mol/L"), new Pose(0.12f, 0, 0.03f))
        .Build();
}
