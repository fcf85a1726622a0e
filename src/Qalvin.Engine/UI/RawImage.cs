using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.UI;

/// <summary>Shows a texture, such as a camera's view or a video frame; without one, its plain colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set => Restyle(ref field, value); }

    /// <summary>The part of the texture that is shown, in fractions from its bottom left.</summary>
    public Rect UvRect { get; set => Restyle(ref field, value); } = Rect.Unit;

    public float CornerRadius { get; set => Restyle(ref field, value); }

    /// <summary>Takes the size of the texture's shown part.</summary>
    public void SetNativeSize()
    {
        if (Texture.Exists())
            RectTransform.Size = new Vector2(Texture.Width, Texture.Height) * UvRect.Size;
    }
}
