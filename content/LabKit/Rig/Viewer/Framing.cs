using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.LabKit.Rig.Viewer;

/// <summary>A camera's pose in the world, and its field of view in degrees.</summary>
public readonly record struct Shot(Pose Pose, float FieldOfView = Framing.UsualFieldOfView)
{
    public static implicit operator Shot(Pose pose) => new(pose);
}

/// <summary>
/// Works out a shot that shows given things, clear of the menu and the step bar. Call it once they stand where they will be:
/// <c>Framing.Of(bottle, tube)</c>, or <c>new Framing { Pitch = 40 }.Around(balance)</c>.
/// </summary>
public sealed record Framing
{
    public const float UsualFieldOfView = 35;

    private const float Aspect = 16f / 9;

    /// <summary>What the panels leave free, where the screen runs from -1 to 1 both ways.</summary>
    private static readonly Rect Free = Rect.Between(new Vector2(-0.7f, -0.62f), new Vector2(0.7f, 0.6f));

    /// <summary>Degrees downwards.</summary>
    public float Pitch { get; init; } = 18;

    /// <summary>Degrees to the right of +Z; 180 faces the rear bench.</summary>
    public float Yaw { get; init; }

    public float FieldOfView { get; init; } = UsualFieldOfView;

    /// <summary>
    /// Metres to the nearest of the things. What is dragged rides 0.55 m before the camera, and must pass in front.
    /// </summary>
    public float Nearest { get; init; } = 0.62f;

    /// <summary>Metres kept in view above the things, where a script lifts and pours.</summary>
    public float Headroom { get; init; } = 0.08f;

    public static Shot Of(params IEnumerable<SceneObject> things) => new Framing().Around(things);

    /// <summary>The box around a thing's visible meshes; for a marker, its point.</summary>
    public static Bounds BoundsOf(SceneObject thing) => thing.GetAllInChildren<MeshRenderer>()
        .Select(renderer => renderer.Bounds)
        .DefaultIfEmpty(new Bounds(thing.Transform.Position, default))
        .Aggregate((all, next) => all.Union(next));

    public Shot Around(params IEnumerable<SceneObject> things) => Around(things.Select(BoundsOf));

    public Shot Around(params IEnumerable<Bounds> boxes)
    {
        var rotation = Quaternion.Euler(Pitch, Yaw, 0);
        var points = boxes.SelectMany(Corners).Select(corner => Quaternion.Conjugate(rotation) * corner).ToList();
        var slope = new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var (low, high) = (Free.Min * slope, Free.Max * slope);

        // In the camera's axes, an eye at depth z sees all points inside the free area from anywhere between
        // least + high * z and most + low * z. The nearest eye is where those two meet.
        var least = points.Select(point => point.AsVector2() - high * point.Z).Aggregate(Vector2.Max);
        var most = points.Select(point => point.AsVector2() - low * point.Z).Aggregate(Vector2.Min);
        var meeting = (most - least) / (high - low);
        var depth = Math.Min(Math.Min(meeting.X, meeting.Y), points.Min(point => point.Z) - Nearest);
        var eye = new Vector3((least + most + (high + low) * depth) / 2, depth);
        return new Shot(new Pose(rotation * eye, rotation), FieldOfView);
    }

    private IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y + Headroom }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}
