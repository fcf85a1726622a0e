/*
 * Furnishes the room with hazards, their hidden remedies and some harmless apparatus, and
 * describes a tour for the viewer. All placing is done in the constructor: OnTheBenches and
 * AboutTheRoom list the hazards, and Pair turns each entry into two objects at one place, the
 * hazard in sight and the remedy inactive. HazardLab then takes Hazards for its rig and calls
 * Tour, which relies on the objects that the constructor kept. The points of the hazards add up to
 * 100.
 */
using Qalvin.Assessment.Hazards;
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig.HazardMode;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.Labs.Hazards.Props;
using Qalvin.Engine;
using Qalvin.Engine.Picking;

namespace Qalvin.Content.Labs.Hazards;

/// <summary>The eight hazards, what takes the place of each, and the harmless things among which they stand.</summary>
internal sealed class HazardRoom
{
    /// <summary>The parent of what the script shows in place of a found hazard.</summary>
    private const int RemediesID = 9100;

    private readonly Bench bench;
    private readonly SceneObject remedies;
    /// <summary>
    /// Kept because Tour leads to them; the wash bottle, which it does not visit, is placed without
    /// a field.
    /// </summary>
    private readonly SceneObject workPlace, hoodStock, balance;

    public HazardRoom(Bench bench)
    {
        this.bench = bench;
        // Has to exist before the hazards are listed, because Pair hangs the remedies on it.
        remedies = bench.Marker("整改之后", Vector3.Zero, RemediesID);
        Hazards = [.. OnTheBenches(), .. AboutTheRoom()];
        workPlace = bench.Place(Harmless.Glassware(), Room.OnBench(1.3f, -0.05f));
        hoodStock = bench.Place(Harmless.Acids(), Room.FumeHood);
        balance = bench.Place(BalanceModel.Electronic().Inert(), Room.RearBench * new Vector3(-0.1f, 0, 0));
        bench.Place(WashBottleModel.Create().Inert(), Room.OnBench(-0.6f, 0));
    }

    public IReadOnlyList<Hazard> Hazards { get; }

    /// <summary>It shows the parts of the room, and points at no hazard.</summary>
    public void Tour(ViewerRig viewer) => viewer
        .Tour(Fixture("水槽"), "水槽", Pose.Looking(new Vector3(-1.7f, 1.5f, -1.5f), new Vector3(-1.85f, 1.05f, 0)))
        .Tour(workPlace, "实验台", Pose.Looking(new Vector3(1.2f, 1.35f, -1.2f), new Vector3(1.3f, 0.95f, 0)))
        .Tour(hoodStock, "通风橱", Pose.Looking(new Vector3(2.2f, 1.45f, -1.9f), new Vector3(2.45f, 1.2f, 0)))
        .Tour(Fixture("门"), "安全出口", Pose.Looking(new Vector3(-1.9f, 1.5f, -2.2f), new Vector3(3.2f, 1.35f, -2.15f)))
        .Tour(balance, "边台", Pose.Looking(new Vector3(1.7f, 1.4f, -2f), new Vector3(1.7f, 0.95f, -3.25f)));

    /// <summary>From the front and above, at the point that lies that high.</summary>
    private static Pose CloseUp(float height, float distance, float pitch = 20, float yaw = 0)
    {
        // With the default pitch of 20, a height of 0.08 and a distance of 0.5, the camera is 0.5
        // × sin 20° = 0.17 above the point, at 0.25, and 0.47 in front of it.
        var turn = Quaternion.Euler(pitch, yaw, 0);
        return new Pose(Vector3.Up * height - turn * Vector3.Forward * distance, turn);
    }

    private SceneObject Fixture(string name) => bench.Surroundings.Part(name);

    /// <summary>
    /// Answer counts Options from 0: in the first entry, 1 stands for the open solvent beside the
    /// flame. Places are given relative to a bench, while a close-up is relative to the thing
    /// itself, so moving a hazard takes its view along.
    /// </summary>
    private Hazard[] OnTheBenches() =>
    [
        Pair(Room.OnBench(0.05f, -0.15f), FlameAndSolvent.Unsafe(), FlameAndSolvent.Safe(),
            CloseUp(height: 0.08f, distance: 0.5f), afterwards: CloseUp(height: 0.08f, distance: 0.6f)) with
        {
            Options = ["酒精灯里的酒精加得太满", "明火旁放着敞口的易燃溶剂", "乙醚不能装在棕色瓶里"],
            Answer = 1,
            Points = 15,
            Explanation = "乙醚极易挥发，蒸气遇明火会爆燃。应盖灭酒精灯，盖紧瓶塞，让溶剂远离火源。",
        },
        Pair(Room.OnBench(0.55f, -0.18f), Snacks.Unsafe(), Snacks.Safe(),
            CloseUp(height: 0.08f, distance: 0.55f)) with
        {
            Options = ["把食物和饮料带进了实验室", "食物没有密封好再放上实验台", "食物应当存放在试剂冰箱里"],
            Answer = 0,
            Points = 10,
            Explanation = "食物会沾上有毒的试剂，也容易误食。实验室里禁止饮食，也不得存放食物。",
        },
        Pair(Room.OnBench(-1.2f, -0.15f), PowerStrip.Unsafe(), PowerStrip.Safe(),
            CloseUp(height: 0.04f, distance: 0.8f, pitch: 35), afterwards: CloseUp(height: 0.12f, distance: 0.6f, pitch: 10)) with
        {
            Options = ["插线板应当放在地上使用", "电线的绝缘层破损，露出了铜丝", "插线板超负荷，又浸在水里"],
            Answer = 2,
            Points = 15,
            Explanation = "超负荷会发热起火，沾水会短路触电。应先断电，擦干台面，把插座固定在高处。",
        },
        Pair(Room.RearBench * new Vector3(-0.8f, 0, -0.1f), BrokenGlass.Unsafe(), BrokenGlass.Safe(),
            CloseUp(height: 0.05f, distance: 0.55f, pitch: 30)) with
        {
            Options = ["碎玻璃应当徒手捡进生活垃圾桶", "碎玻璃散落在台面上，无人清理", "破损的烧杯没有洗净留用"],
            Answer = 1,
            Points = 10,
            Explanation = "碎玻璃容易割伤人。应戴上手套，用刷子和簸箕收进利器盒，不能混入普通垃圾。",
        },
        Pair(Room.RearBench * new Vector3(0.6f, 0, -0.1f), StockBottles.Unsafe(), StockBottles.Safe(),
            CloseUp(height: 0.08f, distance: 0.52f, pitch: 12)) with
        {
            Options = ["有一瓶试剂没有标签", "试剂瓶没有盖上瓶塞", "强酸和强碱放在了一起"],
            Answer = 0,
            Points = 10,
            Explanation = "不明试剂容易被误用，绝不能靠闻、尝来辨认。配好试剂就要标明名称、浓度和日期。",
        },
    ];

    /// <summary>
    /// These places are measured from the room's origin, with the floor at 0. The yaw turns a
    /// thing's back to its wall: at 90 the back of the fire point, 0.35 behind its origin, comes to
    /// 2.85 + 0.35 = 3.2 in x.
    /// </summary>
    private Hazard[] AboutTheRoom() =>
    [
        Pair(new Pose(-2.72f, 0, -1.4f, yaw: 270), GasCylinder.Unsafe(), GasCylinder.Safe(),
            CloseUp(height: 0.72f, distance: 2.7f, pitch: 10, yaw: 20)) with
        {
            Options = ["气瓶应当横放在地上使用", "气瓶没有装减压阀和压力表", "高压气瓶没有固定"],
            Answer = 2,
            Points = 15,
            Explanation = "气瓶倒下撞断阀门，会高速飞出伤人。必须直立放置，并用链条固定在气瓶架上。",
        },
        Pair(new Pose(-1.05f, 0, -0.85f), Spill.Unsafe(), Spill.Safe(),
            CloseUp(height: 0.03f, distance: 1.25f, pitch: 42), afterwards: CloseUp(height: 0.3f, distance: 1.4f)) with
        {
            Options = ["洒出的试剂应当装回原瓶", "洒在地上的试剂没有清理", "洒出的试剂应当直接冲进下水道"],
            Answer = 1,
            Points = 10,
            Explanation = "洒出的试剂会使人滑倒或灼伤。应报告老师，吸附清理干净，再立起警示牌。",
        },
        Pair(new Pose(2.85f, 0, -1.12f, yaw: 90), FirePoint.Unsafe(), FirePoint.Safe(),
            CloseUp(height: 0.48f, distance: 2.1f, pitch: 22, yaw: -14)) with
        {
            Options = ["灭火器被杂物堵住了", "灭火器不应放在门口附近", "灭火器应当锁在柜子里保管"],
            Answer = 0,
            Points = 15,
            Explanation = "扑救初起火灾要争分夺秒。灭火器要放在显眼、易取的地方，周围不得堆放杂物。",
        },
    ];

    /// <summary>Stands a hazard and, hidden, its remedy in one place. The script is sent the remedy's name.</summary>
    /// <param name="afterwards">The remedy's close-up, when that of the hazard will not do.</param>
    private Hazard Pair(Pose place, SceneObject thing, SceneObject remedy, Pose closeUp, Pose? afterwards = null)
    {
        // Measured before the thing is placed, so the box is in its own space. Adding 0.02 to each
        // dimension leaves 0.01 on either side, which gives even a flat thing some thickness to
        // click on.
        var box = Framing.BoundsOf(thing);
        thing.With(new BoxCollider { Center = box.Center, Size = box.Size + new Vector3(0.02f) });
        (afterwards ?? closeUp).Place(SceneObject.Dormant(DangerItem.CameraMarker), remedy);
        // Both share one place, so the remedy appears where the hazard stood; it must start
        // inactive, or the two would be seen inside each other.
        bench.Place(remedy.Inactive(), place, on: remedies);
        // The remedy is found again by this name, so two remedies must not share one.
        return new Hazard(bench.Place(thing, place), closeUp) { Method = remedy.Name };
    }
}
