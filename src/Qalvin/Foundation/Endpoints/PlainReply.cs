using System.Text.RegularExpressions;

namespace Qalvin.Foundation.Endpoints;

/// <summary>Reads the replies of the routes that answer in words, without a status field.</summary>
public static partial class PlainReply
{
    /// <summary>
    /// Platforms word their consent differently, so any text without "失败" is one, even an empty text. A web page or binary
    /// data is none: it comes from something in between, such as a campus network's sign-in page.
    /// </summary>
    public static bool Accepts(string reply) => !reply.Contains("失败", StringComparison.Ordinal) && !IsForeign(reply);

    /// <summary>A web page or binary data, which no route of the platform answers with.</summary>
    public static bool IsForeign(string reply) => Foreign().IsMatch(reply);

    [GeneratedRegex(@"<(!doctype|html|head|body|meta|script)\b|[\x00-\x08\x0E-\x1F]", RegexOptions.IgnoreCase)]
    private static partial Regex Foreign();
}
