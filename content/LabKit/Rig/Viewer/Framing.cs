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

    /// <summary>The window's shape that the panels are laid out for; narrower ones show more above and below.</summary>
    public const float Aspect = 16f / 9;

    /// <summary>What the panels leave free, where the screen runs from -1 to 1 both ways.</summary>
    private static readonly Rect Free = Rect.Between(new Vector2(-0.7f, -0.62f), new Vector2(0.7f, 0.6f));

    /// <summary>
    /// The menus that stay on the screen, with a margin, where the wide window runs from -1 to 1 both ways; each is held to
    /// the top or the bottom edge.
    /// </summary>
    private static readonly List<(Rect Area, bool AtTop)> Menus =
    [
        (Rect.Between(new Vector2(-1, 0.87f), new Vector2(1, 1)), true),
        (Rect.Between(new Vector2(-0.99f, -0.13f), new Vector2(-0.84f, 0.87f)), true),
        (Rect.Between(new Vector2(0.84f, -0.13f), new Vector2(0.99f, 0.87f)), true),
        (Rect.Between(new Vector2(-0.12f, 0.76f), new Vector2(0.12f, 0.87f)), true),
        (Rect.Between(new Vector2(-0.99f, -1), new Vector2(-0.78f, -0.62f)), false),
        (Rect.Between(new Vector2(-0.68f, -1), new Vector2(0.68f, -0.75f)), false),
        (Rect.Between(new Vector2(0.7f, -1), new Vector2(0.99f, -0.62f)), false),
    ];

    /// <summary>The wide window, and a 4:3 one, which shows a third more above and below, where the menus move out.</summary>
    private static readonly WindowShape[] WindowShapes = [new(1), new(4f / 3)];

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

    /// <summary>
    /// Where near <paramref name="eye"/>, at its height and turned by <see cref="Pitch"/> and <see cref="Yaw"/>, the eye sees
    /// the most of the boxes wholly, with none that shows under a menu in either window shape. A box of which the window
    /// cuts off most is one to turn to, and may lie anywhere. Null if no place near does it.
    /// </summary>
    /// <param name="whole">What must be seen whole and clear of the menus from the place.</param>
    public Vector3? StandingPlace(IReadOnlyList<Bounds> boxes, Vector3 eye, IReadOnlyList<Bounds> whole)
    {
        var rotation = Quaternion.Euler(Pitch, Yaw, 0);
        var turn = Quaternion.Euler(0, Yaw, 0);
        var (back, right) = (turn * -Vector3.UnitZ, turn * Vector3.UnitX);
        var slope = new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var corners = boxes.Select(box => Corners(box).ToArray()).ToList();
        var musts = whole.Select(box => Corners(box).ToArray()).ToList();
        List<(Vector3 Eye, int Shown, float Moved)> clear = [];
        for (var backwards = -0.3f; backwards <= 1.2f; backwards += 0.02f)
        {
            for (var across = -1.2f; across <= 1.2f; across += 0.02f)
            {
                var place = eye + back * backwards + right * across;
                if (Shown(place) is > 0 and var shown)
                    clear.Add((place, shown, MathF.Abs(backwards) + MathF.Abs(across)));
            }
        }
        // The standpoint stays itself: the nearest place that shows most of what the best one would.
        var most = clear.Count == 0 ? 0 : clear.Max(place => place.Shown);
        return clear.Count == 0 ? null : clear.Where(place => place.Shown >= 0.75f * most).MinBy(place => place.Moved).Eye;

        // How many boxes the wide window shows whole and clear, or -1 if either shape shows one under a menu.
        int Shown(Vector3 place)
        {
            foreach (var box in musts)
            {
                if (Project(box, place) is not { } area || ShareInWindow(area, WindowShapes[0]) < 1
                    || Menus.Exists(menu => Overlaps(area, menu.Area)))
                {
                    return -1;
                }
            }
            var shown = 0;
            foreach (var box in corners)
            {
                if (Project(box, place) is not { } area)
                    continue;
                foreach (var shape in WindowShapes)
                {
                    // Looser than half, so that what the window cuts about in half is kept clear as well.
                    if (ShareInWindow(area, shape) < 0.3f)
                        continue;
                    if (Menus.Exists(menu => Overlaps(area, shape.Place(menu))))
                        return -1;
                    if (shape.Stretch == 1 && ShareInWindow(area, shape) == 1)
                        shown++;
                }
            }
            return shown;
        }

        // Where the wide window shows the box, from -1 to 1 both ways; null if it reaches too near or behind.
        Rect? Project(Vector3[] box, Vector3 place)
        {
            var seen = Array.ConvertAll(box, corner => Quaternion.Conjugate(rotation) * (corner - place));
            if (Array.Exists(seen, corner => corner.Z < Nearest))
                return null;
            var onScreen = Array.ConvertAll(seen, corner => corner.AsVector2() / corner.Z / slope);
            return Rect.Between(onScreen.Aggregate(Vector2.Min), onScreen.Aggregate(Vector2.Max));
        }

        static float ShareInWindow(Rect area, WindowShape shape)
        {
            var cut = Vector2.Max(
                Vector2.Min(area.Max, new Vector2(1, shape.Stretch)) - Vector2.Max(area.Min, new Vector2(-1, -shape.Stretch)),
                Vector2.Zero);
            return cut.X * cut.Y / Math.Max(area.Width * area.Height, 1e-9f);
        }

        static bool Overlaps(Rect a, Rect b) =>
            a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }

    private IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y + Headroom }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);
}

/// <summary>How a window shape stretches the wide one's picture up and down, where the menus keep to its edges.</summary>
internal readonly record struct WindowShape(float Stretch)
{
    public Rect Place((Rect Area, bool AtTop) menu)
    {
        var shift = new Vector2(0, (Stretch - 1) * (menu.AtTop ? 1 : -1));
        return Rect.Between(menu.Area.Min + shift, menu.Area.Max + shift);
    }
}
