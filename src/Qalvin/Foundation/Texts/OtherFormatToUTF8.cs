using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Qalvin.Foundation.Texts;

/// <summary>Turns the \uXXXX escapes of a JSON text back into characters.</summary>
public static partial class OtherFormatToUTF8
{
    /// <summary>The JSON stays valid: quotes, backslashes and control characters keep their escapes.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? UnicodeToString(string? str) => str is null ? null : Escape().Replace(str, Unescape);

    private static string Unescape(Match escape) =>
        escape.Groups[1].Success
            && (char)Convert.ToInt32(escape.Groups[1].Value, 16) is >= ' ' and not ('"' or '\\') and var character
            ? character.ToString()
            : escape.Value;

    // An escaped backslash is matched too, so that a "u" behind it is not taken for the start of an escape.
    [GeneratedRegex(@"\\\\|\\[uU]([0-9a-fA-F]{4})")]
    private static partial Regex Escape();
}
