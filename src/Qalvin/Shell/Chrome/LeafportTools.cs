using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.Shell.Chrome;

/// <summary>Opens web pages inside the window.</summary>
public static class LeafportTools
{
    /// <summary>The view that was opened last, until it is closed.</summary>
    public static WebView? webView { get => field.OrNull(); private set; }

    /// <summary>Covers the screen, earlier views included, with a new view of that page.</summary>
    public static void OpenWebView(string url)
    {
        webView = BuiltIn.Get<SceneObject>(WebView.TemplatePath)?.Copy().Get<WebView>();
        if (webView is null)
            Log.Error($"The built-in template {WebView.TemplatePath} is missing.");
        webView?.Load(url);
    }
}
