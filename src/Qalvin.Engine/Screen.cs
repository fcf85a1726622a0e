namespace Qalvin.Engine;

/// <summary>Which way up the drawing area stands.</summary>
public enum ScreenOrientation { Portrait, Landscape }

/// <summary>The drawing area, in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static ScreenOrientation Orientation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Devices.Display is { } display)
                display.Turn(value);
            else
                Resize(Height, Width);
        }
    } = ScreenOrientation.Landscape;

    /// <summary>Something visible has changed since the last drawing.</summary>
    public static bool IsStale { get; internal set; } = true;

    /// <summary>Asks for a new drawing. Whatever changes how something looks calls this.</summary>
    public static void Invalidate() => IsStale = true;

    public static void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        Invalidate();
        Guard.Run(Resized);
    }
}
