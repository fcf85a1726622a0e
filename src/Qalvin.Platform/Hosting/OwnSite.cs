using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Qalvin.Platform.Hosting;

/// <summary>
/// Tells the platform's own address from everyone else's. Any web page that the student opens can reach the loopback
/// interface, so a request is answered only under the platform's own host name, and a page of another site changes nothing.
/// </summary>
internal sealed class OwnSite(Func<int> port)
{
    private static readonly string[] LoopbackNames = ["127.0.0.1", "localhost"];

    /// <summary>Whether the Host header names this platform: a foreign name is what DNS rebinding would send.</summary>
    public bool IsNamedBy(HostString host) =>
        LoopbackNames.Contains(host.Host, StringComparer.OrdinalIgnoreCase) && (host.Port ?? 80) == port();

    /// <summary>
    /// Whether the request comes from a page of another site, by its Origin or else its Referer; "null" is what sandboxed and
    /// local pages send, and is foreign too. A browser sends an Origin with every post of another site, but with a GET
    /// neither header when the page asks for no referrer, so a GET must name this platform; the client names it as the origin.
    /// </summary>
    public bool IsForeignPage(HttpRequest request)
    {
        var headers = request.Headers;
        if (headers[HeaderNames.Origin] is [var origin, ..])
            return !IsOwnAddress(origin);
        if (headers[HeaderNames.Referer] is [var referer, ..])
            return !IsOwnAddress(referer);
        return HttpMethods.IsGet(request.Method);
    }

    private bool IsOwnAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp
        && IsNamedBy(new HostString(uri.Host, uri.Port));
}
