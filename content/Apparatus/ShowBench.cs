/*
 * Composes a whole scene under one root: the room, a stand of reagent bottles, a rack of filled
 * tubes, three single pieces of apparatus and the main camera. Create places each object on the
 * bench and uses what Place returns as the parent for whatever stands in it.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus;

/// <summary>
/// The room with a furnished bench and a camera on it: the scene by which the look and the frame's cost are judged.
/// </summary>
public static class ShowBench
{
    /// <summary>
    /// The order decides the place: entry i goes to slot i + 1, so the first six stand in front and
    /// the other five behind, which fills the stand's eleven places.
    /// </summary>
    private static readonly (string Name, string Formula, Color? Liquid, bool IsBrown)[] Reagents =
    [
        ("硝酸银", "AgNO₃", null, true),
        ("硝酸铜", "Cu(NO₃)₂", Color.Hex(0x2E9BE6, 0.7f), false),
        ("硝酸铝", "Al(NO₃)₃", null, false),
        ("硝酸铁", "Fe(NO₃)₃", Color.Hex(0xE0A526, 0.7f), false),
        ("硫氰化钾", "KSCN", null, false),
        ("盐酸", "HCl", null, false),
        ("氨水", "NH₃·H₂O", null, false),
        ("硝酸", "HNO₃", null, true),
        ("亚铁氰化钾", "K₄[Fe(CN)₆]", Color.Hex(0xEEE08A, 0.55f), false),
        ("氢氧化钠", "NaOH", null, false),
        ("铝试剂", "C₂₂H₂₃N₃O₉", Color.Hex(0xD9483B, 0.7f), false),
    ];

    /// <summary>
    /// A sample without a precipitate has null there, and its precipitate level is then set to 0.
    /// </summary>
    private static readonly (Color Liquid, Color? Precipitate)[] Samples =
    [
        (Color.Hex(0xB3121B, 0.85f), null),
        (Color.Hex(0x8FD0B8, 0.5f), Color.Hex(0xF4F4F0)),
        (Palette.Water, null),
        (Color.Hex(0x2450D8, 0.7f), Color.Hex(0xA9562B)),
        (Color.Hex(0xD8D2A0, 0.4f), Color.Hex(0x8E3B2A)),
        (Color.Hex(0xF0C4C0, 0.4f), Color.Hex(0xE2374B)),
    ];

    public static SceneObject Create()
    {
        var scene = SceneObject.Dormant("Bench");
        new Pose(0, 0, 0).Place(Room.Create(), scene);

        var stand = Room.OnBench(-0.24f, 0.08f).Place(BottleStandModel.Create(), scene);
        // Slot gives a pose within the stand, so the bottles are placed under the stand and move
        // with it.
        foreach (var (i, (name, formula, liquid, isBrown)) in Reagents.Index())
            BottleStandModel.Slot(i + 1).Place(DropperBottleModel.Create(name, formula, liquid, isBrown), stand);

        var rack = Room.OnBench(-0.17f, -0.17f).Place(TubeRackModel.Create(), scene);
        foreach (var (i, (liquid, precipitate)) in Samples.Index())
        {
            var tube = TubeRackModel.Slot(i + 1).Place(CentrifugeTubeModel.Create(i + 1, liquid, precipitate), rack);
            Fill(tube, "液体", 0.033f);
            Fill(tube, "沉淀物", precipitate is null ? 0 : 0.02f);
        }

        Room.OnBench(0.03f, -0.16f).Place(TubeStandModel.Create(), scene);
        Room.OnBench(0.135f, 0.1f).Place(WashBottleModel.Create(), scene);
        Room.OnBench(0.31f, 0.04f).Place(CentrifugeModel.Create(), scene);

        var camera = Room.BenchView.Place(SceneObject.Dormant("Main Camera"), scene);
        camera.Tag = Camera.MainTag;
        // Room.BenchView is framed for this field of view; another angle would take in more or
        // less than a metre of bench.
        camera.Add(new Camera { FieldOfView = 35 });
        return scene;
    }

    /// <summary>
    /// Does nothing if the tube has no part of that name or the part has no MeshRenderer, so a
    /// renamed part leaves its level unset without an error.
    /// </summary>
    private static void Fill(SceneObject tube, string part, float level) =>
        tube.Transform.Find(part)?.Owner.Get<MeshRenderer>()?.Material.SetFloat(LiquidMaterial.Level, level);
}
