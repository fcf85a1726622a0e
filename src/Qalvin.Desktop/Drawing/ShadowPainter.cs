using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws two blurs for each thing: a tight one where it stands, and a faint one that falls away from the key light.</summary>
internal sealed class ShadowPainter(Gpu gpu, QuadBatch quads, Lighting lighting)
{
    // Metres.
    private const float AboveSurface = 0.0004f;
    private const float DeepestSinking = 0.012f;
    private const float HighestLift = 0.4f;

    public void Draw(in View view, LevelSurfaces surfaces)
    {
        for (var index = 0; index < ContactShadow.Running.Count; index++)
        {
            var shadow = ContactShadow.Running[index];
            if (shadow.Body is not { } body || !view.Shows(shadow.Owner))
                continue;
            var box = body.Transformed(shadow.Transform.LocalToWorld);
            if (surfaces.Beneath(box.Center with { Y = box.Min.Y + DeepestSinking }) is { } surface)
                Add(shadow, body, box, surface);
        }
        gpu.Use("sprite", "shadow");
        gpu.SetBlend(BlendMode.Alpha);
        quads.Flush();
    }

    private void Add(ContactShadow shadow, Bounds body, Bounds box, Bounds surface)
    {
        var lift = Math.Max(0, box.Min.Y - surface.Center.Y);
        if (lift >= HighestLift)
            return;

        var isUpright = shadow.Transform.Up.Y > 0.98f;
        var half = Flat(isUpright ? body.HalfSize * Vector3.Abs(shadow.Transform.WorldScale) : box.HalfSize);
        var along = isUpright ? Vector2.Normalize(Flat(shadow.Transform.Forward)) : Vector2.UnitY;
        var narrow = Math.Min(half.X, half.Y);
        var blur = Math.Clamp(narrow * 0.35f, 0.004f, 0.016f) + lift * 0.25f;
        var strength = shadow.Strength * (1 - lift / HighestLift) / (1 + lift / Math.Max(narrow, 0.01f));
        var foot = new Blot(Flat(box.Center), along, half, shadow.IsRound ? narrow : blur, blur, strength, Fade: 0);
        Add(foot, surface);

        var fall = Flat(lighting.KeyDirection) * Math.Min(box.Size.Y, 0.25f) * 0.8f;
        var cast = foot with { Middle = foot.Middle + fall / 2, Blur = blur * 1.5f + box.Size.Y * 0.04f, Strength = strength * 0.7f };
        if (shadow.IsRound && half.X + half.Y < 2.6f * narrow && fall.Length() > 0.001f)
            cast = cast with { Along = Vector2.Normalize(fall), Half = new Vector2(narrow, narrow + fall.Length() / 2), Fade = 0.8f };
        else
            cast = cast with { Middle = foot.Middle + fall / 4, Blur = cast.Blur + fall.Length() / 8 };
        Add(cast, surface);
    }

    // The quad follows the world's axes, so that it can be cut off at the edges of the surface.
    private void Add(Blot blot, Bounds surface)
    {
        var across = new Vector2(blot.Along.Y, -blot.Along.X);
        var reach = Vector2.Abs(across) * blot.Half.X + Vector2.Abs(blot.Along) * blot.Half.Y + new Vector2(blot.Blur * 1.5f);
        var min = Vector2.Max(blot.Middle - reach, Flat(surface.Min));
        var max = Vector2.Min(blot.Middle + reach, Flat(surface.Max));
        if (Vector2.LessThanAll(min, max))
            quads.Add(Corner(min), Corner(new Vector2(min.X, max.Y)), Corner(max), Corner(new Vector2(max.X, min.Y)));

        GpuVertex Corner(Vector2 at) => new(
            new Vector3(at.X, surface.Max.Y + AboveSurface, at.Y),
            new Vector3(blot.Half, blot.Blur),
            new Vector2(Vector2.Dot(at - blot.Middle, across), Vector2.Dot(at - blot.Middle, blot.Along)),
            new Vector4(blot.CornerRadius, blot.Fade, 0, blot.Strength));
    }

    private static Vector2 Flat(Vector3 vector) => new(vector.X, vector.Z);

    private readonly record struct Blot(
        Vector2 Middle, Vector2 Along, Vector2 Half, float CornerRadius, float Blur, float Strength, float Fade);
}
