using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Tests.Harness;

/// <summary>Words in a text: the letters themselves, not the rectangle that they lie in.</summary>
public sealed class TextSpot(Text text, string words) : CanvasSpot(text.RectTransform)
{
    public Text Text => text;

    public string Words => words;

    public override Rect Area
    {
        get
        {
            var start = text.Content.IndexOf(words, StringComparison.Ordinal);
            if (start < 0 || text.RangeRects(start, start + words.Length) is not [var line, ..])
                return base.Area;
            return Rect.Between(text.RectTransform.LocalToScreen(line.Min), text.RectTransform.LocalToScreen(line.Max));
        }
    }

    /// <summary>Every text that is switched on, whole and without its markup.</summary>
    public static IEnumerable<TextSpot> All() => SceneObject.FindAll<Text>()
        .Where(text => text is { IsRunning: true, Color.A: > 0, Content.Length: > 0 })
        .Select(text => new TextSpot(text, text.IsRich ? Markup.Strip(text.Content) : text.Content));
}
