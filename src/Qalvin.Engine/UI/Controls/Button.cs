namespace Qalvin.Engine.UI.Controls;

/// <summary>A control that answers a click of the left button.</summary>
public class Button : Selectable
{
    public Signal Clicked = new();

    /// <summary>A click from code. Like a student's, it needs an active and interactable button.</summary>
    public void Click() => OnPointerClick(new PointerEvent());

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Clicked.Raise();
    }
}
