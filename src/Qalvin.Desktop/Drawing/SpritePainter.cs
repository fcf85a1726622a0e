using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws particles and lines, as quads that face the camera.</summary>
internal sealed class SpritePainter(Gpu gpu, QuadBatch quads)
{
    private const float StandardHeight = 720;

    /// <summary>A drop is drawn out by the way it covers in this many seconds, as the eye sees it.</summary>
    private const float DropExposure = 0.004f;

    /// <summary>A true-sized drop across the bench would fall between the pixels.</summary>
    private const float SmallestRadiusInPixels = 1.5f;

    public void Draw(ParticleEmitter emitter, in View view)
    {
        var settings = emitter.Main;
        var (right, up) = (view.Rotation * Vector3.Right, view.Rotation * Vector3.Up);
        foreach (var particle in emitter.Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var radius = Math.Max(
                settings.StartSize * float.Lerp(1, settings.Growth, life) / 2,
                SmallestRadiusInPixels * view.Scale * view.MetresPerPixel(particle.Position));
            var color = (settings.StartColor * Color.Lerp(Color.White, settings.EndTint, life)).ToVector();
            var stretch = settings.Look == ParticleLook.Drop ? Math.Abs(Vector3.Dot(particle.Velocity, up)) * DropExposure : 0;
            if (settings.Look is ParticleLook.Puff or ParticleLook.Glow)
                color.W *= Math.Min(1, life * 8) * Math.Min(1, (1 - life) * 2);
            quads.Add(particle.Position, right * radius, up * (radius + stretch), color);
        }
        Flush(Vector4.Zero.WithElement((int)settings.Look, 1));
    }

    public void Draw(LineRenderer lines, in View view)
    {
        var color = (lines.SharedMaterials.Count > 0 ? lines.SharedMaterials[0].OrNull()?.Color : null) ?? Color.White;
        // The shader fades the outer half of each side, so the quad is a third wider than the line looks.
        var pixels = lines.Width * 2 / 3 * Math.Max(view.Scale, view.Pixels.Height / StandardHeight);
        for (var end = 1; end < lines.Points.Count; end += lines.IsChain ? 1 : 2)
        {
            var (from, to) = (lines.Points[end - 1], lines.Points[end]);
            var sight = view.Camera.IsOrthographic ? view.Rotation * Vector3.Forward : from - view.Eye;
            var side = Vector3.Cross(to - from, sight).Normalized * pixels;
            var (atFrom, atTo) = (side * view.MetresPerPixel(from), side * view.MetresPerPixel(to));
            quads.Add(Edge(from - atFrom, -1), Edge(from + atFrom, 1), Edge(to + atTo, 1), Edge(to - atTo, -1));
        }
        Flush(Vector4.Zero);

        GpuVertex Edge(Vector3 position, float across) => new(position, default, new Vector2(0, across), color.ToVector());
    }

    private void Flush(Vector4 look)
    {
        gpu.Use("sprite", "sprite").Set("look", look);
        gpu.SetBlend(BlendMode.Alpha);
        quads.Flush();
    }
}
