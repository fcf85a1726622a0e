using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Picking;

/// <summary>Gives the <see cref="IPickable"/> callbacks, once a frame.</summary>
public static class PointerPicking
{
    private static SceneObject? hovered;
    private static SceneObject? pressed;

    /// <summary>Pixels beside a thin or small thing within which a press still takes it.</summary>
    public const float Tolerance = 12;

    /// <summary>Rings of rays about the pointer, nearest first, each ring of this many.</summary>
    private const int RayRings = 3, RaysPerRing = 8;

    /// <summary>
    /// The object whose collider a press at that screen point would go to. Where the point itself finds nothing that hears the
    /// pointer, the nearest such thing within <see cref="Tolerance"/> pixels takes it, so that a rod a few pixels wide can be
    /// aimed at as a hand would.
    /// </summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        if (CameraAt(screenPoint) is not { } camera)
            return null;
        var exact = Under(camera, screenPoint);
        if (Hears(exact))
            return exact;
        for (var ring = 1; ring <= RayRings; ring++)
        {
            var radius = Tolerance * ring / RayRings;
            for (var ray = 0; ray < RaysPerRing; ray++)
            {
                var angle = MathF.Tau * (ray + 0.5f * (ring % 2)) / RaysPerRing;
                var beside = Under(camera, screenPoint + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
                if (Hears(beside))
                    return beside;
            }
        }
        return exact;
    }

    internal static void Run()
    {
        var under = ObjectAt(Input.PointerPosition);
        if (Input.WasPressed(MouseButton.Left))
        {
            pressed = under;
            Tell(pressed, static pickable => pickable.OnPress());
        }
        else if (Input.IsHeld(MouseButton.Left))
        {
            Tell(pressed, static pickable => pickable.OnHold());
        }
        else
        {
            Tell(pressed, static pickable => pickable.OnRelease());
            pressed = null;
        }

        if (under != hovered)
        {
            Tell(hovered, static pickable => pickable.OnHoverEnd());
            hovered = under;
            Tell(hovered, static pickable => pickable.OnHoverBegin());
        }
        Tell(hovered, static pickable => pickable.OnHover());
    }

    /// <summary>The camera whose picture is on top there.</summary>
    private static Camera? CameraAt(Vector2 screenPoint)
    {
        Camera? top = null;
        for (var i = 0; i < Camera.Running.Count; i++)
        {
            var camera = Camera.Running[i];
            if (!camera.Target.Exists() && camera.PixelRect.Contains(screenPoint) && !(camera.Depth < top?.Depth))
                top = camera;
        }
        return top;
    }

    private static SceneObject? Under(Camera camera, Vector2 screenPoint) => Picker.Raycast(
        camera.ScreenPointToRay(screenPoint), camera.FarPlane, camera.LayerMask & Layers.PickableMask)?.Owner;

    private static bool Hears(SceneObject? thing)
    {
        for (var i = 0; thing.Exists() && i < thing.Components.Count; i++)
        {
            if (thing.Components[i] is { IsRunning: true } and IPickable)
                return true;
        }
        return false;
    }

    private static void Tell(SceneObject? receiver, Action<IPickable> callback)
    {
        for (var i = 0; receiver.Exists() && i < receiver.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsRunning: true } and IPickable pickable)
                Guard.Run(callback, pickable);
        }
    }
}
