using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.Interior;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus;

/// <summary>
/// The laboratory that every lab takes place in. The origin is on the floor under the middle of the work place; the student
/// stands at -Z and faces the bench along +Z, with the sink to the left and the fume hood to the right.
/// </summary>
public static class Room
{
    /// <summary>The name by which walking recognises the floor.</summary>
    public const string FloorName = "地面";

    public const float BenchHeight = 0.85f;

    /// <summary>The space between the walls.</summary>
    public static Bounds Inside { get; } = Bounds.Between(new Vector3(-3, 0, -3.6f), new Vector3(3.2f, 3, 0.4f));

    /// <summary>The part of the bench that is clear for apparatus, with the free height above it.</summary>
    public static Bounds WorkSpace { get; } =
        Bounds.Between(new Vector3(-1.3f, BenchHeight, -0.38f), new Vector3(1.75f, 2.8f, 0.22f));

    /// <summary>The bottom of the sink, under the tap.</summary>
    public static Pose Sink => new(-1.7f, BenchHeight - 0.2f, 0);

    /// <summary>The middle of the fume hood's work top.</summary>
    public static Pose FumeHood => new(2.5f, BenchHeight, 0);

    /// <summary>The middle of the top of the second bench, 2.8 by 0.7 m, which is faced looking along -Z.</summary>
    public static Pose RearBench => new(1.6f, BenchHeight, -3.25f, yaw: 180);

    /// <summary>
    /// Takes in a metre of bench at a field of view of 35 degrees. Dragged things ride 0.55 m before the camera, so a closer
    /// view should still keep the apparatus 0.6 m away.
    /// </summary>
    public static Pose BenchView =>
        Pose.Looking(new Vector3(0, BenchHeight + 0.36f, -0.82f), new Vector3(0, BenchHeight + 0.08f, 0));

    /// <summary>Takes in the bench, the window and the fume hood at a field of view of 50 degrees.</summary>
    public static Pose Overview => Pose.Looking(new Vector3(-0.9f, 1.65f, -3.2f), new Vector3(0.2f, 1.25f, 0.4f));

    /// <summary>
    /// A parent for the viewer rig under which the toolkit's fixed viewer poses stand in the aisle and face a bench.
    /// </summary>
    public static Pose ViewerOrigin => new(0.319f, 0, 0.4f, yaw: 90);

    /// <summary>A place on the bench top: x to the right of the work place's middle, z away from the student.</summary>
    public static Pose OnBench(float x, float z, float yaw = 0) => new(x, BenchHeight, z, yaw);

    /// <summary>With lights and colliders. Place it unturned at the origin, and apparatus beside it, not under it.</summary>
    public static SceneObject Create()
    {
        var scenery = new BakedScenery("实验室");
        Benches.AddTo(scenery);
        ReagentShelf.AddTo(scenery);
        Furniture.AddTo(scenery);
        Posters.AddTo(scenery);
        Walls.AddTo(scenery);

        var room = scenery.Build();
        room.Add(new Atmosphere { Sky = SkyMaterial.Create(Color.Hex(0x6FA8DC), Color.Hex(0xDCECF7), Color.Hex(0x8FA58A)) });
        AddLight(room, "主光", Quaternion.Euler(42, 28, 0), Color.Hex(0xFFF8EC), 0.46f);
        AddLight(room, "补光", Quaternion.Euler(20, -125, 0), Color.Hex(0xE6F0FF), 0.18f);
        return room;
    }

    private static void AddLight(SceneObject room, string name, Quaternion direction, Color color, float intensity) =>
        new Pose(new Vector3(0, 2.8f, 0), direction).Place(SceneObject.Dormant(name), room)
            .Add(new Light { Color = color, Intensity = intensity });
}
