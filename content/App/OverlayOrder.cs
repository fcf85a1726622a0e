namespace Qalvin.Content.App;

/// <summary>Sorting orders of the canvases that lie above both the hall and a lab.</summary>
internal static class OverlayOrder
{
    public const int WebView = 1000;
    public const int Viewfinder = 1001;
    public const int TopHint = 1002;
    public const int Toast = 1003;
}
