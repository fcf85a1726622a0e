namespace Qalvin.Engine.Rendering;

/// <summary>
/// Text in the scene, such as an instrument's display. It lies in its object's XY plane, is read looking along +Z, is centred
/// on the origin in height, and gives its own light. It is shown and hidden like any other mesh renderer.
/// </summary>
public sealed class TextMesh : MeshRenderer
{
    public string Text { get; set => Change(ref field, value); } = "";

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>The font's size, in metres.</summary>
    public float Size { get; set => Change(ref field, value); } = 0.02f;

    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>Where in the text the origin lies: 0 at its left end, 0.5 in the middle, 1 at its right end.</summary>
    public float Anchor { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>An estimate, from the number of characters.</summary>
    public override Bounds LocalBounds
    {
        get
        {
            var lines = Text.Split('\n');
            var width = Size * lines.Max(line => line.Sum(character => char.IsAscii(character) ? 0.6f : 1));
            return new Bounds(new Vector3((0.5f - Anchor) * width, 0, 0), new Vector3(width, Size * lines.Length, 0));
        }
    }
}
