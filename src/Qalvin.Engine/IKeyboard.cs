namespace Qalvin.Engine;

/// <summary>What editing text needs of the machine, besides the events that reach <see cref="Input"/>.</summary>
public interface IKeyboard
{
    string Clipboard { get; set; }

    /// <summary>
    /// Asks for typed text, with an input method's candidates beside <paramref name="caret"/> (screen pixels from the bottom
    /// left). Called again whenever the caret moves.
    /// </summary>
    void StartTextInput(Rect caret);

    /// <summary>Also drops whatever the input method has not committed.</summary>
    void StopTextInput();
}
