using System.Text.RegularExpressions;

namespace Qalvin.Engine.Data;

/// <summary>
/// Blanks passwords, keys, tokens and session codes in addresses and JSON. Every line of the log passes through it.
/// </summary>
public static partial class Secrets
{
    private const string Name =
        @"(?:\w{0,30}(?:password|psd|secret|token|sessionid|vercode)\w{0,30}|\w{0,30}key|tok|client_id|tpa)";

    public static string Hide(string text) => InJson().Replace(InQuery().Replace(text, "${head}***"), "${head}***");

    [GeneratedRegex($@"(?<head>[?&;]{Name}=)[^&\s""]+", RegexOptions.IgnoreCase)]
    private static partial Regex InQuery();

    // The quote may be escaped, as in a document that is carried inside a text of another.
    [GeneratedRegex(
        $"""(?<head>(?<quote>(?<!\\)\\*"){Name}\k<quote>\s*:\s*(?<open>\k<quote>)?)"""
        + """(?(open)(?:(?!\k<quote>)(?:\\.|.))+|\d+)""",
        RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex InJson();
}
