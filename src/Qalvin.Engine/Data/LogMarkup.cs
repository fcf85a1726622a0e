using System.Text.RegularExpressions;

namespace Qalvin.Engine.Data;

/// <summary>The colour tags that lines of the log may hold.</summary>
public static partial class LogMarkup
{
    public static string Strip(string message) => Tag().Replace(message, "");

    /// <summary>
    /// Turns the tags into a terminal's colour codes. An unknown colour is dropped, and none outlasts the line.
    /// </summary>
    public static string ToAnsi(string message) => !Tag().IsMatch(message) ? message : Tag().Replace(message, Code) + "\e[39m";

    private static string Code(Match tag) => Color.TryParse(tag.Groups["colour"].Value, out var colour)
        ? $"\e[38;2;{(int)(colour.R * 255)};{(int)(colour.G * 255)};{(int)(colour.B * 255)}m"
        : "\e[39m";

    [GeneratedRegex("""<color="?(?<colour>[#\w]*)"?>|</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
