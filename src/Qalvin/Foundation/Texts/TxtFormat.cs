using System.Text.RegularExpressions;

namespace Qalvin.Foundation.Texts;

/// <summary>Breaks a text into paragraphs.</summary>
public static class TxtFormat
{
    /// <summary>Starts a new line wherever the pattern <paramref name="splittxt"/> matches.</summary>
    /// <param name="emptytwo">Indents each line by two full-width spaces.</param>
    public static string TxtFormatOnLinebreaks(string? txt, string splittxt, bool emptytwo) =>
        string.IsNullOrEmpty(txt)
            ? ""
            : string.Join('\n', Regex.Split(txt, splittxt).Select(piece => emptytwo ? "　　" + piece : piece));
}
