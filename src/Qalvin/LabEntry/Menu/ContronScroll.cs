using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>Zooms the main camera out with Z and in with X, for a scene without a viewer that does.</summary>
public sealed class ContronScroll : Component
{
    private const float KeyRate = 15;

    /// <summary>Degrees a second.</summary>
    public float sensitivity = 2;

    public float minFov = 10;
    public float maxFov = 80;

    protected override void PhysicsStep()
    {
        var direction = (Input.IsHeld(Key.Z) ? 1 : 0) - (Input.IsHeld(Key.X) ? 1 : 0);
        if (direction == 0 || EventSystem.IsTyping || Camera.Main is not { } camera)
            return;
        sensitivity = KeyRate;
        camera.FieldOfView = Math.Clamp(camera.FieldOfView + direction * sensitivity * Time.Delta, minFov, maxFov);
    }
}
