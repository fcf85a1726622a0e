using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>Finds the places in the world that look different from the frame before.</summary>
/// <param name="reachOf">Where a shadow falls, if anywhere.</param>
internal sealed class SceneChanges(Func<ContactShadow, Bounds?> reachOf)
{
    /// <summary>Pixels for what is wider than its box: lines, and the smallest particles.</summary>
    private const float Margin = 8;

    private readonly List<Bounds> boxes = [];
    private Dictionary<Component, Sighting> earlier = [];
    private Dictionary<Component, Sighting> present = [];
    private int setting;

    /// <summary>A camera, a light or the like has changed, and with it perhaps every pixel.</summary>
    public bool AreEverywhere { get; private set; }

    public void Find()
    {
        var before = setting;
        setting = Fingerprint.OfSetting();
        AreEverywhere = setting != before;
        boxes.Clear();

        for (var index = 0; index < Renderer.Running.Count; index++)
            See(Renderer.Running[index]);
        for (var index = 0; index < ContactShadow.Running.Count; index++)
            See(ContactShadow.Running[index]);
        foreach (var gone in earlier.Values)
            Note(gone.Box);
        earlier.Clear();
        (earlier, present) = (present, earlier);
    }

    /// <summary>Extends <paramref name="patch"/> over the pixels in which the camera shows the changes.</summary>
    public Rect? AddPixels(Rect? patch, Camera camera)
    {
        var view = new View(camera, 1);
        foreach (var box in boxes)
        {
            if (view.MaySee(box) && view.PixelsAround(box, Margin) is { Width: > 0, Height: > 0 } pixels)
                patch = patch is { } all ? Union(all, pixels) : pixels;
        }
        return patch;
    }

    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static Bounds? BoxOf(Renderer renderer) => renderer switch
    {
        ParticleEmitter emitter => BoxOf(emitter),
        // The box of a text is only an estimate.
        TextMesh text => (text.LocalBounds with { Size = text.LocalBounds.Size * 2.5f }).Transformed(text.Transform.LocalToWorld),
        _ => renderer.Bounds,
    };

    private static Bounds? BoxOf(ParticleEmitter emitter)
    {
        Bounds? all = null;
        var largest = emitter.Main.StartSize * Math.Max(1, emitter.Main.Growth);
        foreach (var particle in emitter.Particles)
        {
            var box = new Bounds(particle.Position, new Vector3(largest * 1.5f + particle.Velocity.Length() * 0.01f));
            all = all?.Union(box) ?? box;
        }
        return all;
    }

    private void See(Renderer renderer)
    {
        var fingerprint = Fingerprint.Of(renderer);
        var isKnown = earlier.TryGetValue(renderer, out var before) && before.Fingerprint == fingerprint;
        See(renderer, isKnown ? before : new Sighting(fingerprint, BoxOf(renderer)));
    }

    private void See(ContactShadow shadow) => See(shadow, new Sighting(Fingerprint.Of(shadow), reachOf(shadow)));

    private void See(Component component, Sighting now)
    {
        present[component] = now;
        if (earlier.Remove(component, out var before) && before == now)
            return;
        Note(before.Box);
        Note(now.Box);
    }

    private void Note(Bounds? box)
    {
        if (box is { } changed)
            boxes.Add(changed);
    }

    private readonly record struct Sighting(int Fingerprint, Bounds? Box);
}
