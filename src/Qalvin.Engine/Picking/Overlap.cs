namespace Qalvin.Engine.Picking;

/// <summary>The stretch of a line along which a moving point lies inside a convex shape, narrowed axis by axis.</summary>
internal struct Overlap()
{
    public float Begin = float.NegativeInfinity;
    public float End = float.PositiveInfinity;

    /// <summary>Of the face that is met at <see cref="Begin"/>.</summary>
    public Vector3 Normal;

    public readonly bool Exists => Begin <= End;

    public static Overlap Of(Ray ray, Bounds box)
    {
        var overlap = new Overlap();
        var fromCenter = ray with { Origin = ray.Origin - box.Center };
        overlap.Narrow(fromCenter, Vector3.UnitX, box.HalfSize.X);
        overlap.Narrow(fromCenter, Vector3.UnitY, box.HalfSize.Y);
        overlap.Narrow(fromCenter, Vector3.UnitZ, box.HalfSize.Z);
        return overlap;
    }

    /// <summary>Keeps the part where the point is within <paramref name="radius"/> of the origin along the axis.</summary>
    public void Narrow(Ray ray, Vector3 axis, float radius)
    {
        var (offset, speed) = (Vector3.Dot(ray.Origin, axis), Vector3.Dot(ray.Direction, axis));
        if (MathF.Abs(speed) < 1e-9f)
        {
            if (MathF.Abs(offset) > radius)
                (Begin, End) = (float.PositiveInfinity, float.NegativeInfinity);
            return;
        }

        var (middle, half) = (-offset / speed, radius / MathF.Abs(speed));
        if (middle - half > Begin)
            (Begin, Normal) = (middle - half, speed > 0 ? -axis : axis);
        End = MathF.Min(End, middle + half);
    }
}
