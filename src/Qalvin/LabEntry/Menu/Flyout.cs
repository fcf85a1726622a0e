using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.LabEntry.Menu;

/// <summary>A list that opens from a button of the menu, and closes again at the next click elsewhere.</summary>
public sealed class Flyout : UIComponent
{
    public RectTransform? Opener;

    /// <summary>A click inside the list leaves it open.</summary>
    public bool StaysOpen;

    public void Toggle() => Owner.SetActive(!Owner.IsActiveSelf);

    public void Close() => Owner.SetActive(false);

    // Late, so that the clicked entry has had its turn.
    protected override void LateUpdate()
    {
        if (Input.WasReleased(MouseButton.Left) && !IsUnderPointer(Opener) && !(StaysOpen && IsUnderPointer(RectTransform)))
            Close();
    }

    private static bool IsUnderPointer(RectTransform? rect) => rect?.ContainsScreenPoint(Input.PointerPosition) ?? false;
}
