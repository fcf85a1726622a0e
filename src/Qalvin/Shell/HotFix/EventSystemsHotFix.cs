/*
 * Lets hot-fix code react to engine events without a component of its own on the object. The
 * engine calls the listener interfaces, and each method passes its argument on to the matching
 * public field. A field that is not set drops its event silently.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Shell.HotFix;

/// <summary>Hands its object's pointer, particle and animation events to actions that hot-fix code sets.</summary>
public sealed class EventSystemsHotFix
    : Component, IHoverListener, IPressListener, IDragListener, IDropListener, IParticleListener
{
    /// <summary>
    /// An action set here keeps its target alive, and so the hot-fix assembly in memory, until the
    /// field is cleared or this component is itself released.
    /// </summary>
    public Action<PointerEvent>? OnDropHotFix;
    public Action<PointerEvent>? OnDragHotFix;
    public Action<PointerEvent>? OnBeginDragHotFix;
    public Action<PointerEvent>? OnEndDragHotFix;
    public Action<PointerEvent>? OnPointerDownHotFix;
    public Action<PointerEvent>? OnPointerUpHotFix;
    public Action<PointerEvent>? OnPointerEnterHotFix;
    public Action<PointerEvent>? OnPointerExitHotFix;
    public Action<SceneObject>? OnParticleCollisionHotFix;
    /// <summary>
    /// Gets null when the clip's event names no object.
    /// </summary>
    public Action<EngineObject?>? OnAnimEvent;

    /// <summary>For a clip's event to call.</summary>
    public void AnimEvent(EngineObject? obj = null) => OnAnimEvent?.Invoke(obj);

    void IDropListener.OnDrop(PointerEvent pointer) => OnDropHotFix?.Invoke(pointer);

    void IDragListener.OnDrag(PointerEvent pointer) => OnDragHotFix?.Invoke(pointer);

    void IDragListener.OnDragBegin(PointerEvent pointer) => OnBeginDragHotFix?.Invoke(pointer);

    void IDragListener.OnDragEnd(PointerEvent pointer) => OnEndDragHotFix?.Invoke(pointer);

    void IPressListener.OnPointerDown(PointerEvent pointer) => OnPointerDownHotFix?.Invoke(pointer);

    void IPressListener.OnPointerUp(PointerEvent pointer) => OnPointerUpHotFix?.Invoke(pointer);

    void IHoverListener.OnPointerEnter(PointerEvent pointer) => OnPointerEnterHotFix?.Invoke(pointer);

    void IHoverListener.OnPointerExit(PointerEvent pointer) => OnPointerExitHotFix?.Invoke(pointer);

    /// <summary>
    /// Passes on the object that owns the emitter, not the emitter itself.
    /// </summary>
    void IParticleListener.OnParticleHit(ParticleEmitter emitter) => OnParticleCollisionHotFix?.Invoke(emitter.Owner);
}
