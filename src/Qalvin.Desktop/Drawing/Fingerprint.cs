/*
 * Condenses what the cameras would draw into hash codes, so that a caller can compare two moments
 * without keeping the scene's state. OfSetting covers the screen, sky, cameras, lights and world
 * canvases, while the Of overloads cover single shadows and renderers. HashCode is seeded anew in
 * each process, so the numbers can be compared only within one run.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Desktop.Drawing;

/// <summary>Numbers that differ whenever what the cameras would draw differs, outlines aside.</summary>
internal static class Fingerprint
{
    /// <summary>Of all that is not one renderer or one shadow.</summary>
    public static int OfSetting()
    {
        var (hash, scene) = (new HashCode(), Scenes.Active);
        hash.Add((Screen.Size, scene.Ambient, scene.Sky, scene.Sky?.Version, Scenery.Running.Count));
        AddAll(ref hash, Camera.Running, Of);
        AddAll(ref hash, Light.Running, static light =>
            HashCode.Combine(Place(light), light.Kind, light.Color, light.Intensity, light.Range));
        var canvases = Canvas.InDrawingOrder();
        // Stops at the first canvas outside world space, and so relies on InDrawingOrder putting
        // the world canvases first.
        for (var index = 0; index < canvases.Count && canvases[index].Root.Space == CanvasSpace.World; index++)
            hash.Add(OfInterface(canvases[index].Transform));
        return hash.ToHashCode();
    }

    public static int Of(ContactShadow shadow) => HashCode.Combine(Place(shadow), shadow.IsRound, shadow.Strength);

    public static int Of(Renderer renderer)
    {
        var hash = new HashCode();
        hash.Add(Place(renderer));
        // A material that shows a RenderTexture mixes in the frame number, so its renderer counts
        // as changed in every frame.
        AddAll(ref hash, renderer.SharedMaterials, static material =>
            HashCode.Combine(material.OrNull(), material?.Version, material?.MainTexture,
                material?.MainTexture is RenderTexture ? Time.Frame : 0));
        switch (renderer)
        {
            case TextMesh text:
                hash.Add((text.Text, text.Color, text.Size, text.IsBold, text.Anchor));
                break;
            case MeshRenderer mesh:
                hash.Add(mesh.Mesh.OrNull());
                break;
            case LineRenderer lines:
                hash.Add((lines.Points, lines.IsChain, lines.Width));
                break;
            // Live particles are represented by the clock instead of being hashed one by one; an
            // emitter without any adds nothing and stays unchanged.
            case ParticleEmitter { Particles.Length: > 0 }:
                hash.Add(Time.Now);
                break;
        }
        return hash.ToHashCode();
    }

    private static int Of(Camera camera) => HashCode.Combine(
        new View(camera, 1).ViewProjection, camera.Viewport, camera.Depth, camera.LayerMask,
        camera.Background, camera.BackgroundColor, camera.Target.OrNull());

    private static int OfInterface(Transform node)
    {
        // A hidden node hides its whole branch, so changes below it do not count until it is shown
        // again.
        if (!node.Owner.IsActive)
            return 0;
        var (hash, graphic) = (new HashCode(), node.Get<Graphic>());
        hash.Add((Place(node), (node as RectTransform)?.Rect, CanvasGroup.On(node)?.Alpha, node.Get<Mask>()?.IsRunning));
        hash.Add((graphic?.IsRunning, graphic?.Revision));
        AddAll(ref hash, node.Children, OfInterface);
        return hash.ToHashCode();
    }

    private static int Place(Component component) =>
        HashCode.Combine(component, component.Transform.LocalToWorld, component.Owner.Layer);

    /// <summary>
    /// The hash is a mutable struct: without ref, the additions would go into a copy and be lost.
    /// Order matters too, so swapping two siblings changes the result.
    /// </summary>
    private static void AddAll<T>(ref HashCode hash, IReadOnlyList<T> things, Func<T, int> fingerprint)
    {
        for (var index = 0; index < things.Count; index++)
            hash.Add(fingerprint(things[index]));
    }
}
