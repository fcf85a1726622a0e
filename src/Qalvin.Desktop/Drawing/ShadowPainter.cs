/*
 * Turns each visible contact shadow into two soft-edged quads on the surface beneath it. BlotsOf
 * finds that surface and shapes the foot blot, from which Cast derives the fainter one; QuadOf
 * then gives each blot's extent, cut to the surface. Draw collects the quads of all shadows and
 * flushes them together, while ReachOf uses the same steps to report the darkened area, so the two
 * agree.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws two blurs for each thing: a tight one where it stands, and a faint one away from the key light.</summary>
internal sealed class ShadowPainter(Gpu gpu, QuadBatch quads, Lighting lighting)
{
    // Metres.
    private const float AboveSurface = 0.0004f;
    /// <summary>
    /// The search for a surface starts this far above the thing's underside, so that one sunk
    /// slightly into its support still finds it.
    /// </summary>
    private const float DeepestSinking = 0.012f;
    private const float HighestLift = 0.4f;

    public void Draw(in View view, LevelSurfaces surfaces)
    {
        for (var index = 0; index < ContactShadow.Running.Count; index++)
        {
            var shadow = ContactShadow.Running[index];
            if (!view.Shows(shadow.Owner) || BlotsOf(shadow, surfaces) is not var (foot, cast, surface))
                continue;
            Add(foot, surface);
            Add(cast, surface);
        }
        gpu.Use("sprite", "shadow");
        gpu.SetBlend(BlendMode.Alpha);
        quads.Flush();
    }

    /// <summary>The part of the world that the shadow darkens; null when it falls on nothing.</summary>
    public Bounds? ReachOf(ContactShadow shadow, LevelSurfaces surfaces) =>
        BlotsOf(shadow, surfaces) is var (foot, cast, surface) ? QuadOf(foot, surface).Union(QuadOf(cast, surface)) : null;

    private (Blot Foot, Blot Cast, Bounds Surface)? BlotsOf(ContactShadow shadow, LevelSurfaces surfaces)
    {
        if (shadow.Body is not { } body)
            return null;
        var box = body.Transformed(shadow.Transform.LocalToWorld);
        if (surfaces.Beneath(box.Center with { Y = box.Min.Y + DeepestSinking }) is not { } surface)
            return null;
        var lift = Math.Clamp(box.Min.Y - surface.Center.Y, 0, HighestLift);

        // Within about 11 degrees of upright, the blot takes the body's own size and heading. A
        // thing tilted further gets the world-aligned box around it.
        var isUpright = shadow.Transform.Up.Y > 0.98f;
        var half = Flat(isUpright ? body.HalfSize * Vector3.Abs(shadow.Transform.WorldScale) : box.HalfSize);
        var along = isUpright ? Vector2.Normalize(Flat(shadow.Transform.Forward)) : Vector2.UnitY;
        var narrow = Math.Min(half.X, half.Y);
        var blur = Math.Clamp(narrow * 0.35f, 0.004f, 0.016f) + lift * 0.25f;
        // Height softens and weakens the shadow. With a narrow half of 0.03 and a lift of 0.1,
        // blur is 0.0105 + 0.025 and strength is scaled by 0.75 / 4.33, about 0.17. At HighestLift
        // it reaches zero.
        var strength = shadow.Strength * (1 - lift / HighestLift) / (1 + lift / Math.Max(narrow, 0.01f));
        var foot = new Blot(Flat(box.Center), along, half, shadow.IsRound ? narrow : blur, blur, strength, Fade: 0);
        // Slim means round and nearly as wide as deep: the longer half stays below 1.6 times the
        // shorter.
        return (foot, Cast(foot, box.Size.Y, isSlim: shadow.IsRound && half.X + half.Y < 2.6f * narrow), surface);
    }

    private Blot Cast(Blot foot, float height, bool isSlim)
    {
        var fall = Flat(lighting.KeyDirection) * Math.Min(height, 0.25f) * 0.8f;
        var cast = foot with { Blur = foot.Blur * 1.5f + height * 0.04f, Strength = foot.Strength * 0.6f };
        // A broad thing, or light from straight above, keeps the foot's shape, shifted a little
        // and blurred more. The length test also keeps a zero vector from being normalized below.
        if (!isSlim || fall.Length() < 0.001f)
            return cast with { Middle = foot.Middle + fall / 4, Blur = cast.Blur + fall.Length() / 8 };
        // Half the fall is added to the length and half to the middle, so the near end stays
        // around the foot while the far end moves by the whole fall.
        var half = new Vector2(foot.CornerRadius, foot.CornerRadius + fall.Length() / 2);
        return cast with { Middle = foot.Middle + fall / 2, Along = Vector2.Normalize(fall), Half = half, Fade = 0.8f };
    }

    // The quad follows the world's axes, so that it can be cut off at the edges of the surface.
    private static Bounds QuadOf(Blot blot, Bounds surface)
    {
        // Half extents of the turned rectangle along the world's axes, with room for the blur.
        var reach = Vector2.Abs(blot.Across) * blot.Half.X + Vector2.Abs(blot.Along) * blot.Half.Y
            + new Vector2(blot.Blur * 1.5f);
        return Bounds.Between(OnSurface(blot.Middle - reach), OnSurface(blot.Middle + reach));

        Vector3 OnSurface(Vector2 at) =>
            Vector3.Clamp(new Vector3(at.X, 0, at.Y), surface.Min, surface.Max) with { Y = surface.Max.Y + AboveSurface };
    }

    private void Add(Blot blot, Bounds surface)
    {
        var quad = QuadOf(blot, surface);
        var (min, max) = (quad.Min, quad.Max);
        quads.Add(Corner(min), Corner(min with { Z = max.Z }), Corner(max), Corner(min with { X = max.X }));

        // The normal and texture slots carry the blot's shape and the corner's place within it.
        // That place is measured after the cut, so cutting a quad does not squeeze its shadow.
        GpuVertex Corner(Vector3 at) => new(
            at,
            new Vector3(blot.Half, blot.Blur),
            new Vector2(Vector2.Dot(Flat(at) - blot.Middle, blot.Across), Vector2.Dot(Flat(at) - blot.Middle, blot.Along)),
            new Vector4(blot.CornerRadius, blot.Fade, 0, blot.Strength));
    }

    private static Vector2 Flat(Vector3 vector) => new(vector.X, vector.Z);

    private readonly record struct Blot(
        Vector2 Middle, Vector2 Along, Vector2 Half, float CornerRadius, float Blur, float Strength, float Fade)
    {
        public Vector2 Across => new(Along.Y, -Along.X);
    }
}
