namespace Qalvin.Engine.UI.Controls;

/// <summary>Makes words of the object's <see cref="Text"/>, and its link tags, answer to clicks.</summary>
public sealed class ClickableWords : UIComponent, IPressListener
{
    /// <summary>Raised with the word, or with the value of the link tag.</summary>
    public Signal<string> Clicked = new();

    /// <summary>Shows the word in that colour, and makes it clickable, wherever it occurs.</summary>
    public void Add(string word, Color color) => Get<Text>()?.MarkLink(word, color);

    void IPressListener.OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && CanvasGroup.AllowsInteraction(Transform)
            && Get<Text>()?.LinkAt(RectTransform.ScreenToLocal(pointer.Position)) is { } word)
        {
            Clicked.Raise(word);
        }
    }
}
