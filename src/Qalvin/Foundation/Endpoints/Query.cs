using System.Globalization;

namespace Qalvin.Foundation.Endpoints;

/// <summary>Builds addresses whose values cannot change their meaning.</summary>
public static class Query
{
    /// <summary>Fills in an interpolated text with each value percent-encoded: <c>Query.Of($"/find?name={name}")</c>.</summary>
    public static string Of(FormattableString route) => string.Format(CultureInfo.InvariantCulture, route.Format,
        [.. route.GetArguments().Select(value =>
            Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""))]);
}
