using System.Globalization;
using Qalvin.Engine;

namespace Qalvin.Assessment;

/// <summary>Writes the rows of a lab's HTML report.</summary>
public static class ReportText
{
    /// <summary>The local date and time, as rows print it.</summary>
    public static string Now => Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Keeps the row's own markup and escapes every value put into it. Numbers take the invariant form.</summary>
    public static string Row(FormattableString row) =>
        string.Format(CultureInfo.InvariantCulture, row.Format,
            [.. row.GetArguments().Select(value => value is string text ? Escape(text) : value)]);

    /// <summary>Unlike the framework's encoder, this leaves signs such as ³ and ° as they are.</summary>
    public static string Escape(string text) =>
        text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;").Replace("\"", "&quot;").Replace("'", "&#39;");
}
