namespace Qalvin.Engine.UI;

/// <summary>
/// A flat collider: the true outline of a graphic that is no rectangle, for a canvas's <see cref="IHitFilter"/>.
/// </summary>
public sealed class HitShape : UIComponent
{
    /// <summary>In order around the outline, in canvas units from the pivot.</summary>
    public Vector2[] Corners = [];

    public bool Contains(Vector2 screenPoint)
    {
        var (point, isInside) = (RectTransform.ScreenToLocal(screenPoint), false);
        for (var i = 0; i < Corners.Length; i++)
        {
            var (a, b) = (Corners[i], Corners[(i + 1) % Corners.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                isInside = !isInside;
        }
        return isInside;
    }
}
