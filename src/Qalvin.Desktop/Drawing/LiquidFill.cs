using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>What a liquid material's properties come to.</summary>
/// <param name="Band">The range of the V coordinate that is filled; null when the level decides.</param>
/// <param name="WorldBase">The world height that levels count from; null when they count from the object's origin.</param>
/// <param name="Meniscus">Metres by which the liquid climbs the wall, and the inner radius there; zero for a flat surface.</param>
internal readonly record struct LiquidFill(
    float Level, float Boundary, Color Upper, Color Lower, Vector2? Band, float? WorldBase, Vector2 Meniscus = default)
{
    private const float SolidOpacity = 0.97f;

    public bool IsEmpty => Band is { } band ? band.Y <= band.X : Level <= 0;

    public bool IsSolid => Math.Min(Upper.A, Lower.A) >= SolidOpacity;

    public static LiquidFill Of(Material material)
    {
        var isLayered = material.Has(LiquidMaterial.TotalLevel);
        var opacity = new Color(1, 1, 1, material.GetFloat(LiquidMaterial.AlphaScale, 1));
        return new LiquidFill(
            material.GetFloat(isLayered ? LiquidMaterial.TotalLevel : LiquidMaterial.Level),
            isLayered ? material.GetFloat(LiquidMaterial.BoundaryLevel) : 0,
            opacity * (isLayered ? material.GetColor(LiquidMaterial.UpperColor) : material.Color),
            opacity * (isLayered ? material.GetColor(LiquidMaterial.LowerColor) : material.Color),
            material.GetFloat(LiquidMaterial.IsBand) > 0.5f
                ? new Vector2(material.GetFloat(LiquidMaterial.BandStart), material.GetFloat(LiquidMaterial.BandEnd))
                : null,
            material.GetFloat(LiquidMaterial.IsWorld) > 0.5f ? material.GetFloat(LiquidMaterial.WorldBase) : null,
            new Vector2(material.GetFloat(LiquidMaterial.Meniscus), material.GetFloat(LiquidMaterial.MeniscusRadius)));
    }

    public bool HasLayers => Band is null && Boundary > 0;

    /// <summary>For the shader: the climb at the wall, and the reciprocal of the radius; zeros for a flat surface.</summary>
    public Vector4 MeniscusShape => Meniscus is { X: > 0, Y: > 0 } climb ? new Vector4(climb.X, 1 / climb.Y, 0, 0) : Vector4.Zero;

    /// <summary>The parts of the cavity's box that hold the sides and the surface; nothing outside them need be drawn.</summary>
    public (Bounds Sides, Bounds Surface) Extent(Bounds cavity, in Matrix4x4 model)
    {
        var plane = Surface(model);
        if (Band is not null || plane.Y > -0.999999f)
            return (cavity, cavity);
        var height = Vector4.Dot(plane, new Vector4(cavity.Center with { Y = 0 }, 1)) + Math.Max(0, Meniscus.X);
        var top = cavity.Max with { Y = Math.Min(cavity.Max.Y, height) };
        return (Bounds.Between(cavity.Min, top), Bounds.Between(cavity.Min with { Y = top.Y }, top));
    }

    /// <summary>The plane whose product with a point is that point's depth below the surface.</summary>
    public Vector4 Surface(in Matrix4x4 model)
    {
        var up = model.Y.AsVector3().Normalized;
        return WorldBase is { } height
            ? new Vector4(0, -1, 0, height + Level)
            : new Vector4(-up, Vector3.Dot(up, model.Translation) + Level);
    }
}
