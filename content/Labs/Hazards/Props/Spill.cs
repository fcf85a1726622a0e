/*
 * Models a floor hazard and its remedy: a reagent bottle lying in spilt liquid, and a folding
 * warning sign. Unsafe builds the bottle, shifts its stopper, and then has Staging.Holding strip
 * it of instruments and colliders and lay it down beside the puddles. Safe makes one leaf and
 * repeats it on the opposite side.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>A bottle that lies on the floor in a pool of its contents.</summary>
internal static class Spill
{
    public static SceneObject Unsafe()
    {
        var bottle = Glassware.ReagentBottle("氯化铁", "FeCl₃", capacity: 1000, isBrown: true).Begin().Build();
        var stopper = bottle.Part("盖子").Transform;
        // The offset is in the upright bottle's own axes, and the later turn of -90 degrees
        // carries it along: 0.1 up becomes 0.1 out beyond the mouth, and 0.035 along X becomes
        // 0.035 down towards the floor.
        stopper.LocalPosition += new Vector3(0.035f, 0.1f, -0.1f);
        var pools = Staging.Puddle(0.62f, 0.42f).At(0.08f, 0, -0.03f) + Staging.Puddle(0.1f, 0.08f).At(0.33f, 0, 0.18f);
        var spill = new Model("洒出的试剂")
            .Holding(bottle, new Pose(new Vector3(-0.34f, 0.055f, 0.08f), Quaternion.Euler(0, 15, -90)));
        spill.Part("液体").Add(pools, Palette.Glossy(0xD08A1C));
        return spill.Build();
    }

    /// <summary>A folding sign on the mopped floor.</summary>
    public static SceneObject Safe()
    {
        var yellow = Color.Hex(0xF7CF1B);
        var face = new Artwork(224, 384, yellow)
            .Fill(Palette.Ink, (112, 30), (208, 196), (16, 196)).Fill(yellow, (112, 58), (184, 182), (40, 182))
            .Text("!", 112, 138, 96, Palette.Ink).Text("小心地滑", 112, 256, 52, Palette.Ink).Text("已清理", 112, 326, 36, Palette.Ink);
        // Board and print go through the same placement, so they stay together. A tilt of 13
        // degrees moves the top of a 0.6 leaf in by about 0.135, so from 0.14 out the two tops
        // almost meet.
        static Shape Leaves(Shape leaf) => leaf.Turned(13, 0, 0).At(0, 0, -0.14f).Around(2);
        var board = Shape.Extrude(0.014f, (-0.15f, 0), (0.15f, 0), (0.125f, 0.6f, 0.05f), (-0.125f, 0.6f, 0.05f));
        return new Model("警示牌").Shadow(0.3f, isRound: false).Add(Leaves(board), Palette.Matt(0xF7CF1B))
            .Add(Leaves(Shape.Panel(0.224f, 0.384f).At(0, 0.32f, -0.008f)), face.ToMaterial()).Build();
    }
}
