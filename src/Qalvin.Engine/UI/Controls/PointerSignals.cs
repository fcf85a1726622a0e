namespace Qalvin.Engine.UI.Controls;

/// <summary>Raises signals for the pointer events of its object, for whoever is not a component there.</summary>
public class PointerSignals : Component, IHoverListener, IPressListener, IDragListener, IDropListener
{
    public Signal<PointerEvent> Entered = new();
    public Signal<PointerEvent> Exited = new();
    public Signal<PointerEvent> Pressed = new();
    public Signal<PointerEvent> Released = new();
    public Signal<PointerEvent> Clicked = new();
    public Signal<PointerEvent> DragBegan = new();
    public Signal<PointerEvent> Dragged = new();
    public Signal<PointerEvent> DragEnded = new();
    public Signal<PointerEvent> Dropped = new();

    /// <summary>Switch it off inside a scroll area that should still follow drags that begin here.</summary>
    public bool TakesDrags = true;

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => Entered.Raise(pointer);

    void IHoverListener.OnPointerExit(PointerEvent pointer) => Exited.Raise(pointer);

    void IPressListener.OnPointerDown(PointerEvent pointer) => Pressed.Raise(pointer);

    void IPressListener.OnPointerUp(PointerEvent pointer) => Released.Raise(pointer);

    void IPressListener.OnPointerClick(PointerEvent pointer) => Clicked.Raise(pointer);

    bool IDragListener.WantsDrag(PointerEvent pointer) => TakesDrags;

    void IDragListener.OnDragBegin(PointerEvent pointer) => DragBegan.Raise(pointer);

    void IDragListener.OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    void IDragListener.OnDragEnd(PointerEvent pointer) => DragEnded.Raise(pointer);

    void IDropListener.OnDrop(PointerEvent pointer) => Dropped.Raise(pointer);
}
