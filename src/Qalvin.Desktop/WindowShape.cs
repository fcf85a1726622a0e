using Qalvin.Engine;

namespace Qalvin.Desktop;

/// <summary>The sizes that stand in for the two ways of holding a phone.</summary>
public static class WindowShape
{
    /// <summary>In canvas units, which are pixels on a screen of ordinary density.</summary>
    public static Vector2 Of(ScreenOrientation orientation) =>
        orientation == ScreenOrientation.Portrait ? new Vector2(540, 960) : new Vector2(1280, 720);

    /// <summary>Shrinks a size, in proportion, until the room holds it.</summary>
    public static Vector2 Fit(Vector2 size, Vector2 room) =>
        Vector2.Round(size * Math.Min(1, Math.Min(room.X / size.X, room.Y / size.Y)));
}
