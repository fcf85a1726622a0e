using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Picking;

/// <summary>Gives the <see cref="IPickable"/> callbacks, once a frame.</summary>
public static class PointerPicking
{
    private static SceneObject? hovered;
    private static SceneObject? pressed;

    /// <summary>The object whose collider a press at that screen point would go to.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        if (CameraAt(screenPoint) is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(screenPoint);
        return Picker.Raycast(ray, camera.FarPlane, camera.LayerMask & Layers.PickableMask)?.Owner;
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

    private static void Tell(SceneObject? receiver, Action<IPickable> callback)
    {
        for (var i = 0; receiver.Exists() && i < receiver.Components.Count; i++)
        {
            if (receiver.Components[i] is { IsRunning: true } and IPickable pickable)
                Guard.Run(callback, pickable);
        }
    }
}
