using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Pages;

/// <summary>The terms of use and the privacy policy.</summary>
internal sealed class PageRoutes : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Get("/qalvin/rules/index.html", _ => Page("rules.html"));
        routes.Get("/qalvin/privacy/index.html", _ => Page("privacy.html"));
    }

    private static Reply Page(string name)
    {
        using var resource = typeof(PageRoutes).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(name);
        var html = new byte[resource.Length];
        resource.ReadExactly(html);
        return new Reply(html, "text/html; charset=utf-8");
    }
}
