using Qalvin.Hall.Catalogue;
using Qalvin.Shell.Chrome;

namespace HotFixProject.Services;

/// <summary>Opens the terms of use and the privacy policy.</summary>
internal static class LegalPages
{
    public static void OpenTerms() => LeafportTools.OpenWebView(AppDataUrl.SeverIP + "/qalvin/rules/index.html");

    public static void OpenPrivacy() => LeafportTools.OpenWebView(AppDataUrl.SeverIP + "/qalvin/privacy/index.html");
}
