using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;

namespace Qalvin.Steps;

/// <summary>Carries an object with the first touch, at arm's length from the camera, and tells what it is held over.</summary>
public sealed class ObjectDrag
{
    /// <summary>Metres before the camera at which objects are usually held.</summary>
    public const float Depth = 0.55f;

    /// <summary>Metres along the line of sight at which the search for the target begins.</summary>
    private const float SweepStart = 0.2f;

    private readonly Transform dragged;
    private readonly Camera camera;
    private readonly float depth;
    private readonly Vector3 grabOffset;

    /// <summary>Lifts the object to the dragging depth, where it covers the same point of the screen.</summary>
    public ObjectDrag(Transform dragged, Camera camera, float depth)
    {
        (this.dragged, this.camera, this.depth) = (dragged, camera, depth);
        dragged.Position = AtDepth(camera.WorldToScreenPoint(dragged.Position).AsVector2());
        grabOffset = dragged.Position - AtDepth(Input.PointerPosition);
    }

    /// <summary>Moves the object to the touch; false when there is none.</summary>
    public bool Follow()
    {
        if (Input.Touches.Count == 0)
            return false;
        dragged.Position = AtDepth(Input.Touches[0].Position) + grabOffset;
        return true;
    }

    /// <summary>
    /// Whether a box swept along the line of sight through the touch meets the target. Null when it meets nothing but the
    /// held object, which is always in its way.
    /// </summary>
    public bool? IsOver(SceneObject? target, Vector3 halfSize)
    {
        var sight = camera.ScreenPointToRay(Input.Touches[0].Position);
        var hits = Picker.SweepBox(sight with { Origin = sight.At(SweepStart) }, halfSize);
        hits.RemoveAll(hit => hit.Owner.Transform.IsUnder(dragged));
        return hits.Count == 0 ? null : hits.Exists(hit => hit.Owner == target);
    }

    private Vector3 AtDepth(Vector2 screenPoint) => camera.ScreenToWorldPoint(new Vector3(screenPoint, depth));
}
