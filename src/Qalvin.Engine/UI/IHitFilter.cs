namespace Qalvin.Engine.UI;

/// <summary>A component beside a <see cref="Canvas"/> that narrows where the graphics of that canvas can be pointed at.</summary>
public interface IHitFilter
{
    /// <summary>Asked only about points inside the graphic's rectangle.</summary>
    bool Accepts(Graphic graphic, Vector2 screenPoint);
}
