/*
 * Draws the active scene's sky over the whole viewport, or a built-in daylight one if the scene
 * has none. A sky with a main texture selects the textured variant of the shader.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>Fills what the solid things have left uncovered with the active scene's sky.</summary>
internal sealed class SkyPainter(Gpu gpu)
{
    private readonly Material daylight = SkyMaterial.Create(Color.Hex(0x6FA6E0), Color.Hex(0xDCE9F5), Color.Hex(0x9AA3A8));

    public void Draw(in View view)
    {
        var sky = Scenes.Active.Sky ?? daylight;
        var program = gpu.Use("screen", "sky", sky.MainTexture is null ? ShaderFeatures.None : ShaderFeatures.Textured);
        var halfHeight = view.Camera.HalfHeightSlope;
        // Stretches screen coordinates to the camera's opening before turning them into the world:
        // with a slope of 0.5 and an aspect of 2, (1, 1, 1) becomes (1, 0.5, 1).
        var spread = Matrix4x4.CreateScale(halfHeight * view.Camera.Aspect, halfHeight, 1);
        program.Set("toDirection", spread * Matrix4x4.CreateFromQuaternion(view.Rotation));
        program.Set("zenith", sky.GetColor(SkyMaterial.Zenith, sky.Color).ToVector());
        program.Set("horizon", sky.GetColor(SkyMaterial.Horizon, sky.Color).ToVector());
        program.Set("ground", sky.GetColor(SkyMaterial.Ground, sky.Color).ToVector());
        if (sky.MainTexture is { } panorama)
            gpu.Bind(panorama);
        gpu.SetBlend(BlendMode.Opaque);
        // The sky must not overwrite the depth that solid things have left.
        gpu.GL.DepthMask(false);
        gpu.CoverViewport();
    }
}
