namespace Qalvin.Authoring.Modelling;

/// <summary>A point of a profile or an outline, written (x, y), or (x, y, radius) to round the corner off.</summary>
public readonly record struct Corner(float X, float Y, float Radius = 0)
{
    public static implicit operator Corner((float X, float Y) at) => new(at.X, at.Y);

    public static implicit operator Corner((float X, float Y, float Radius) at) => new(at.X, at.Y, at.Radius);

    /// <summary>Points on a circle about (x, y). Angles are degrees from +X towards +Y: -90 is the bottom.</summary>
    public static IEnumerable<Corner> Arc(float x, float y, float radius, float from, float to)
    {
        var steps = Polyline.StepsFor(radius, MathF.Abs(to - from));
        for (var step = 0; step <= steps; step++)
        {
            var (sin, cos) = float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180);
            yield return new Corner(x + radius * cos, y + radius * sin);
        }
    }

    internal static Vector2[] Trace(IEnumerable<Corner> corners, bool isClosed) =>
    [
        .. Polyline.Round([.. corners.Select(corner => (new Vector3(corner.X, corner.Y, 0), corner.Radius))], isClosed)
            .Select(point => point.AsVector2()),
    ];
}
