using Qalvin.Engine.Rendering;

namespace Qalvin.Engine;

/// <summary>The look of the mouse cursor.</summary>
public interface IPointerShape
{
    /// <summary>Null brings back the system's arrow. The hot spot is in pixels from the picture's top left.</summary>
    void Show(Texture? picture, Vector2 hotSpot);
}
