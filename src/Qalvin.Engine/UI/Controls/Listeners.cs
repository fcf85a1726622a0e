namespace Qalvin.Engine.UI.Controls;

// The events of the event system. Each goes to the running listeners of the nearest object, from the one under the pointer
// upwards, that has any; hovering alone reaches every ancestor.

/// <summary>Hears the pointer come over its object, or anything beneath it, and leave.</summary>
public interface IHoverListener
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears presses on its object. The release goes to the pressed object, wherever the pointer then is.</summary>
public interface IPressListener
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the release, when that was over the pressed object and no other object took the press as a drag.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Hears a press that has moved a few pixels.</summary>
public interface IDragListener
{
    /// <summary>False passes the drag on upwards, as a row that scrolls sideways does with a drag up or down.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears a drag end over its object.</summary>
public interface IDropListener
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IWheelListener
{
    /// <summary>False passes the turn on upwards.</summary>
    bool WantsWheel(PointerEvent pointer) => true;

    void OnWheel(PointerEvent pointer);
}

/// <summary>Hears its object get and lose the keyboard focus.</summary>
public interface IFocusListener
{
    void OnSelect();

    void OnDeselect();
}
