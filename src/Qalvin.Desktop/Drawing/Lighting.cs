/*
 * Sorts the running lights into directional suns and ranged lamps, and passes them to the shaders
 * by two routes. Refresh rebuilds both lists and has to run before the rest, since KeyDirection
 * and Begin index the suns without a check. Begin uploads the camera, the ambient light and three
 * suns as one uniform block per view, while SetLamps sets uniforms on a single program for a
 * single box.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Hands the camera and the lights to the shaders.</summary>
internal sealed class Lighting(GL gl) : IDisposable
{
    private static readonly string[] LampPlaces = ["lampPlace[0]", "lampPlace[1]"];
    private static readonly string[] LampColors = ["lampColor[0]", "lampColor[1]"];

    private readonly uint block = gl.GenBuffer();
    private readonly List<Sun> suns = [];
    private readonly List<Light> lamps = [];

    /// <summary>The direction in which the brightest light shines.</summary>
    public Vector3 KeyDirection => -suns[0].Towards.AsVector3();

    /// <summary>Takes stock of the lights; once a frame.</summary>
    public void Refresh()
    {
        suns.Clear();
        lamps.Clear();
        for (var index = 0; index < Light.Running.Count; index++)
        {
            var light = Light.Running[index];
            if (light.Kind == LightKind.Directional)
                suns.Add(new Sun(new Vector4(-light.Transform.Forward, 0), light.Color.ToVector() * light.Intensity));
            else if (light is { Range: > 0, Intensity: > 0 })
                lamps.Add(light);
        }
        // Brightest first, because KeyDirection reads the first sun and Begin uploads the first
        // three; further ones have no effect.
        suns.Sort(static (a, b) => b.Color.LengthSquared().CompareTo(a.Color.LengthSquared()));
        // Black suns fill up the list after the sort, so a scene with one directional light still
        // has valid entries 1 and 2.
        while (suns.Count < 3)
            suns.Add(new Sun(Vector4.UnitY, Vector4.Zero));
    }

    /// <summary>Fills the block "View" of view.glsl.</summary>
    public void Begin(in View view)
    {
        var (matrix, ambient) = (view.ViewProjection, Scenes.Active.Ambient);
        // Fourteen vectors, whose order has to match the shader's block. The fifth ends in 0 when
        // it is a direction (orthographic) and in 1 when it is the eye's position.
        ReadOnlySpan<Vector4> values =
        [
            matrix.X, matrix.Y, matrix.Z, matrix.W,
            view.Camera.IsOrthographic ? new Vector4(view.Rotation * -Vector3.Forward, 0) : new Vector4(view.Eye, 1),
            new Vector4(view.Rotation * Vector3.Up, view.Scale),
            ambient.Above.ToVector(), ambient.Below.ToVector(),
            suns[0].Towards, suns[1].Towards, suns[2].Towards,
            suns[0].Color, suns[1].Color, suns[2].Color,
        ];
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, block);
        gl.BufferData(BufferTargetARB.UniformBuffer, values, BufferUsageARB.StreamDraw);
    }

    public bool HasLampOn(Bounds box)
    {
        foreach (var lamp in lamps)
        {
            if (Remoteness(lamp, box) < 1)
                return true;
        }
        return false;
    }

    /// <summary>Sets the point lights that reach the box best.</summary>
    public void SetLamps(ShaderProgram program, Bounds box)
    {
        Span<(float Remoteness, int Index)> ranked = stackalloc (float, int)[lamps.Count];
        for (var index = 0; index < lamps.Count; index++)
            ranked[index] = (Remoteness(lamps[index], box), index);
        ranked.Sort();
        for (var slot = 0; slot < LampPlaces.Length; slot++)
        {
            var lamp = slot < lamps.Count ? lamps[ranked[slot].Index] : null;
            // An empty slot is set to black rather than skipped, as the program would otherwise
            // keep the lamp of an earlier box.
            program.Set(LampPlaces[slot], lamp is null ? Vector4.One : new Vector4(lamp.Transform.Position, lamp.Range));
            program.Set(LampColors[slot], lamp is null ? Vector4.Zero : lamp.Color.ToVector() * lamp.Intensity);
        }
    }

    public void Dispose() => gl.DeleteBuffer(block);

    /// <summary>
    /// Distance to the nearest point of the box as a share of the range: 0 inside the box, 0.75 for
    /// a lamp of range 4 that is 3 away, and 1 or more out of reach.
    /// </summary>
    private static float Remoteness(Light lamp, Bounds box) =>
        Vector3.Distance(lamp.Transform.Position, Vector3.Clamp(lamp.Transform.Position, box.Min, box.Max)) / lamp.Range;

    private readonly record struct Sun(Vector4 Towards, Vector4 Color);
}
