using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.UI;

/// <summary>What an <see cref="Image"/> shows: a picture, or an icon drawn from a path in the image's colour.</summary>
public sealed class Sprite : Asset
{
    public Texture? Texture { get; set; }

    /// <summary>The rim, in the picture's pixels, that a sliced image does not stretch.</summary>
    public Insets Border { get; set; }

    /// <summary>An icon's outline as SVG path data, with Y down, in a square of <see cref="ViewSize"/>.</summary>
    public string PathData { get; set; } = "";

    public float ViewSize { get; set; } = 24;

    /// <summary>The width of an icon's round pen; 0 fills the path instead.</summary>
    public float StrokeWidth { get; set; }

    public bool IsIcon => PathData.Length > 0;

    public Vector2 Size => Texture is null ? new Vector2(ViewSize) : new Vector2(Texture.Width, Texture.Height);

    public static Sprite From(Texture texture, Insets border = default) =>
        new() { Name = texture.Name, Texture = texture, Border = border };

    public static Sprite Icon(string name, string pathData, float strokeWidth = 2, float viewSize = 24) =>
        new() { Name = name, PathData = pathData, StrokeWidth = strokeWidth, ViewSize = viewSize };
}
