using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Tests.Harness;

/// <summary>Where the pointer reaches something, or else what keeps it from doing so.</summary>
public readonly record struct Reach(Vector2 Point, string? Obstacle = null)
{
    public static Reach Blocked(string obstacle) => new(default, obstacle);
}

/// <summary>Why a thing is looked for, which decides what counts as being in its way.</summary>
public enum Purpose { See, Press, DropOn }

/// <summary>One thing on the screen.</summary>
public abstract class Spot(SceneObject? thing)
{
    private const int SamplesAcross = 15;

    /// <summary>Fractions of an area, from its middle outwards.</summary>
    private static readonly Vector2[] Samples =
    [
        .. Enumerable.Range(0, SamplesAcross * SamplesAcross)
            .Select(i => new Vector2(i % SamplesAcross + 0.5f, i / SamplesAcross + 0.5f) / SamplesAcross)
            .OrderBy(fraction => Vector2.Distance(fraction, new Vector2(0.5f))),
    ];

    public SceneObject? Thing => thing;

    public static Spot Of(SceneObject thing) =>
        thing.Transform is RectTransform rect ? new CanvasSpot(rect) : new SceneSpot(thing);

    public abstract Reach Aim(Purpose purpose);

    /// <summary>The free point that is nearest to the middle of <paramref name="area"/>.</summary>
    protected static Reach Search(Rect area, Func<Vector2, string?> obstacleAt)
    {
        var shown = Rect.Between(Vector2.Max(area.Min, Vector2.Zero), Vector2.Min(area.Max, Screen.Size));
        if (shown.Width < 0 || shown.Height < 0)
            return Reach.Blocked($"is off the screen, at {area.Center}");
        foreach (var point in Samples.Select(fraction => shown.Min + fraction * shown.Size))
        {
            if (obstacleAt(point) is null)
                return new Reach(point);
        }
        return new Reach(shown.Center, obstacleAt(shown.Center));
    }

    protected static float Opacity(Graphic graphic) => graphic.Color.A * CanvasGroup.AlphaOf(graphic.Transform);
}

/// <summary>A bare place on the screen, whatever is there.</summary>
public sealed class PointSpot(Vector2 point) : Spot(null)
{
    public override Reach Aim(Purpose purpose) => new(point);
}
