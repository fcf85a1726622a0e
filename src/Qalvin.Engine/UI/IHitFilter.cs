namespace Qalvin.Engine.UI;

/// <summary>A component beside a canvas that has the last word on whether the pointer hits one of its graphics.</summary>
public interface IHitFilter
{
    bool Accepts(Graphic graphic, Vector2 screenPoint);
}
