namespace Qalvin.Engine.Picking;

/// <summary>
/// Lets a component hear of the pointer on its object's collider, also where UI lies above it.
/// Implement only the callbacks you need.
/// </summary>
public interface IPickable
{
    void OnHoverBegin() { }

    /// <summary>Every frame while the pointer is over the collider.</summary>
    void OnHover() { }

    void OnHoverEnd() { }

    /// <summary>The primary button went down on the collider.</summary>
    void OnPress() { }

    /// <summary>Every later frame of a press that began on the collider, wherever the pointer is.</summary>
    void OnHold() { }

    /// <summary>A press that began on the collider ended, wherever the pointer is.</summary>
    void OnRelease() { }
}
