using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>Makes a rectangle of fixed size stretch with its parent.</summary>
public sealed class UIAnchorChangedTool : Component
{
    /// <summary>Moves the anchors to the rectangle's corners, where it stands.</summary>
    public void AnchorToAllOverBody()
    {
        if (Transform is not RectTransform { Parent: RectTransform { Rect: { Width: > 0, Height: > 0 } parent } } rect)
            return;
        var (corner, size) = (rect.LocalPosition.AsVector2() + rect.Rect.Min - parent.Min, rect.Size);
        (rect.AnchorMin, rect.AnchorMax) = (corner / parent.Size, (corner + size) / parent.Size);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
