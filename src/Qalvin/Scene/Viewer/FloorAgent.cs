using Qalvin.Engine;
using Qalvin.Engine.Picking;

namespace Qalvin.Scene.Viewer;

/// <summary>Walks its object over a flat floor at height 0, sliding along whatever stands there.</summary>
public sealed class FloorAgent : Component
{
    /// <summary>Metres that it keeps from benches and walls.</summary>
    public float Radius = 0.25f;

    /// <summary>Metres a second, on the way to a destination.</summary>
    public float Speed = 1.4f;

    // Only what reaches between these heights is in the way: neither the floor nor the apparatus on a bench.
    private const float Ankle = 0.15f;
    private const float Hip = 0.75f;

    private Vector3? destination;

    public bool IsWalking => destination is not null;

    /// <summary>Heads for that point until it is there or can get no nearer.</summary>
    public void GoTo(Vector3 point) => destination = point;

    public void Stop() => destination = null;

    /// <summary>Takes as much of a level step as there is room for.</summary>
    public void Move(Vector3 step)
    {
        var position = Transform.Position;
        var obstacles = ObstaclesNear(position, step.Length());
        // Pieces shorter than the radius cannot jump over a thin wall.
        var pieces = (int)(2 * step.Length() / Radius) + 1;
        for (var piece = 0; piece < pieces; piece++)
        {
            position = Advance(position, new Vector3(step.X / pieces, 0, 0), obstacles);
            position = Advance(position, new Vector3(0, 0, step.Z / pieces), obstacles);
        }
        Transform.Position = position;
    }

    protected override void Update()
    {
        if (destination is not { } goal || Time.Delta == 0)
            return;
        var (before, stride) = (Transform.Position, Speed * Time.Delta);
        Move(Vector3.MoveTowards(before, goal with { Y = before.Y }, stride) - before);
        if (Vector3.Distance(before, Transform.Position) < stride / 10)
            Stop();
    }

    private static float Clearance(Vector3 position, Bounds obstacle) =>
        ((position - Vector3.Clamp(position, obstacle.Min, obstacle.Max)) with { Y = 0 }).Length();

    // A step's view can leave the walker close to a bench or right over it, so only getting closer is refused.
    private Vector3 Advance(Vector3 from, Vector3 step, List<Bounds> obstacles) =>
        obstacles.Exists(obstacle => Clearance(from + step, obstacle) < Math.Min(Radius, Clearance(from, obstacle)))
            ? from
            : from + step;

    private List<Bounds> ObstaclesNear(Vector3 position, float reach)
    {
        var legs = new Ray(position with { Y = (Ankle + Hip) / 2 }, Vector3.Forward);
        return
        [
            .. Picker.SweepBox(legs, new Vector3(Radius + reach, (Hip - Ankle) / 2, Radius + reach), reach: 0, Layers.AllMask)
                .Where(hit => !hit.Collider.IsTrigger)
                .Select(hit => hit.Collider.Bounds),
        ];
    }
}
