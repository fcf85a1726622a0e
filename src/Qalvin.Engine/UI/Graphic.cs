namespace Qalvin.Engine.UI;

/// <summary>Something drawn in a rectangle of a canvas.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>. A control shows its state with it and leaves the colour to its owner.</summary>
    [NotSaved]
    public Color Tint { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>Laid over the colour by its own alpha, so that a control can lighten a dark or clear ground too.</summary>
    [NotSaved]
    public Color Overlay { get; set => Restyle(ref field, value); } = Color.Clear;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Canvas? Canvas => Canvas.Of(Transform);

    /// <summary>Differs whenever the look has changed, place and size aside.</summary>
    public int Revision { get; private set; }

    /// <summary>What <paramref name="color"/> looks like under the tint and the overlay.</summary>
    public Color Shade(Color color)
    {
        color *= Tint;
        if (Overlay.A <= 0)
            return color;
        var alpha = Overlay.A + color.A * (1 - Overlay.A);
        return Color.Lerp(color, Overlay, Overlay.A / alpha) with { A = alpha };
    }

    protected override void OnEnable() => Layout.MarkDirty(Transform);

    protected override void OnDisable() => Layout.MarkDirty(Transform);

    /// <summary>Sets something that changes the look; true when the value differs.</summary>
    protected bool Restyle<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return false;
        part = value;
        Revision++;
        if (IsRunning)
            Screen.Invalidate();
        return true;
    }

    /// <summary>Sets something that changes both the look and the preferred size.</summary>
    protected void Remeasure<T>(ref T part, T value)
    {
        if (Restyle(ref part, value))
            Layout.MarkDirty(Owner?.Transform);
    }
}
