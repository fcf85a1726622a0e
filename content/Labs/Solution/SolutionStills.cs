/*
 * Poses the lab's bench for the cover and the four video scenes. Each property pairs a camera pose
 * from View with an action that changes the bench it is given, by filling vessels and moving
 * pieces. Fill and Put look everything up through Find, by the names and marker paths that
 * SolutionBench sets.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Instruments.Liquids;

namespace Qalvin.Content.Labs.Solution;

/// <summary>The bench posed for the cover and for the scenes of the video.</summary>
internal static class SolutionStills
{
    /// <summary>
    /// Slope 0.35 at distance 0.84 puts the camera 0.294 above the point it looks at and 0.84 in
    /// front of it.
    /// </summary>
    public static Still Cover =>
        new(View(0.02f, 0.06f, distance: 0.84f, slope: 0.35f), Arrange: bench => Fill(bench, "容量瓶", 100));

    public static Still Dissolving => new(View(0.18f, 0.08f, distance: 0.5f), Arrange: bench =>
    {
        Fill(bench, "烧杯", 30);
        Put(bench, "玻璃棒", "烧杯/玻璃棒Pos");
    });

    /// <summary>
    /// The stopper and the rod go to their markers first, then the beaker to its pouring place.
    /// </summary>
    public static Still Transferring => new(View(0.08f, 0.13f, distance: 0.55f), Arrange: bench =>
    {
        Fill(bench, "容量瓶", 35);
        Put(bench, "容量瓶/盖子", "瓶塞放置位");
        Put(bench, "玻璃棒", "容量瓶/玻璃棒Pos");
        var (beaker, lip) = (Put(bench, "烧杯", "容量瓶/烧杯Pos"), Find(bench, "烧杯/" + HeldLiquid.StreamName));
        // Kept before the beaker turns, because the lip is a part of the beaker and moves with it.
        // The beaker is then shifted by the lip's displacement, so it tilts to 88 degrees while
        // its lip stays on the rod.
        var touch = lip.Position;
        beaker.Rotation = Quaternion.Euler(0, 0, 88);
        beaker.Position += touch - lip.Position;
    });

    /// <summary>
    /// With a slope of 0 the camera is level with the point it looks at, as the eye should be with
    /// the mark.
    /// </summary>
    public static Still FillingToTheMark => new(View(0.06f, 0.17f, distance: 0.4f, slope: 0), Arrange: bench =>
    {
        Fill(bench, "容量瓶", 100);
        Put(bench, "容量瓶/盖子", "瓶塞放置位");
        Put(bench, "蒸馏水/滴管", "容量瓶/滴管Pos");
    });

    public static Still Mixing => new(View(0.06f, 0.13f, distance: 0.55f), Arrange: bench =>
    {
        Fill(bench, "容量瓶", 100);
        var flask = Find(bench, "容量瓶");
        flask.SetPose(flask.Position + new Vector3(0.04f, 0.07f, 0), Quaternion.Euler(0, 0, 40));
    });

    /// <summary>Looks at a point that far to the right of the bench's middle and that high above it.</summary>
    private static Pose View(float x, float height, float distance, float slope = 0.25f)
    {
        // Height counts from the bench top, not from the floor.
        var point = new Vector3(x, Room.BenchHeight + height, 0);
        return Pose.Looking(point + new Vector3(0, slope, -1) * distance, point);
    }

    private static Transform Find(SceneObject bench, string path) => bench.Part(path).Transform;

    private static void Fill(SceneObject bench, string vessel, float millilitres) =>
        new HeldLiquid(Find(bench, vessel)).Millilitres = millilitres;

    /// <summary>
    /// Copies the marker's position and rotation without making the piece its child, and returns
    /// the piece for further posing.
    /// </summary>
    private static Transform Put(SceneObject bench, string path, string marker)
    {
        var (thing, place) = (Find(bench, path), Find(bench, marker));
        thing.SetPose(place.Position, place.Rotation);
        return thing;
    }
}
