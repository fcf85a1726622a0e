/*
 * Builds the web page screen as a template, stored in the app's resources under
 * WebView.TemplatePath instead of in the scene. The WebView component is created first; the later
 * steps fill its fields with the page, block templates, states and title, and bind the buttons to
 * it.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Shell.Chrome;

namespace Qalvin.Content.App;

/// <summary>The full-screen view of a web page: a title bar above the text.</summary>
internal sealed class WebViewTemplate : IAppPart
{
    private const float BarHeight = 64;

    public void AddTo(AppContent app)
    {
        var view = new WebView();
        var screen = Widget.Canvas("WebView", Theme.Hall, order: OverlayOrder.WebView).With(view).Box("Screen", Theme.Hall.Sheet);
        AddPage(screen, view);
        AddStates(screen, view);

        // Added after the page and the states, so that Back stays above them and can be clicked.
        var bar = screen.Box("Bar", screen.Theme.Page).Dock(Alignment.Top, BarHeight);
        bar.Box("Line", bar.Theme.Line).Dock(Alignment.Bottom, 1);
        bar.Button("Back", "返回", Emphasis.Quiet, Icon.Back).At(Alignment.Left, 8).Calls(view, nameof(view.GoBack));
        view.Title = bar.Label("Title", align: Alignment.Center).Bold().OneLine().Fill(112, 0, 112, 0).Get<Text>();
        // Rich text is off, so markup in a title shows as plain characters.
        view.Title.IsRich = false;
        app.Resources.Add(WebView.TemplatePath, view.Owner);
    }

    private static void AddPage(Widget screen, WebView view)
    {
        var page = screen.ScrollList("Page", gap: 12, padding: 32).Fill(0, BarHeight, 0, 0);
        // The padding of 28 leaves a gutter as wide as the marker, which is placed there while the
        // text grows over the rest.
        var item = page.Content.Row("ListItem", Alignment.TopLeft, gap: 0).Padding(28, 0, 0, 0);
        Prose(item.Label("Text")).Grow();
        Prose(item.Label("Marker", align: Alignment.Top)).Width(28).At(Alignment.TopLeft);
        // The order is the index in BlockTemplates: 0 paragraph, 1 heading, 2 subheading, 3 list
        // item.
        Widget[] blocks =
        [
            Prose(page.Content.Label("Paragraph")),
            Prose(page.Content.Title("Heading")),
            Prose(page.Content.Label("Subheading").Bold()),
            item,
        ];
        (view.Page, view.BlockTemplates) = (page.Get<ScrollArea>(), [.. blocks.Select(block => block.Hidden().Object)]);
    }

    private static void AddStates(Widget screen, WebView view)
    {
        view.LoadingState = screen.Notice("Loading", Icon.Loading, "正在加载...").Hidden().Object;
        var failed = screen.Notice("Failed", Icon.Warning, "").Hidden();
        failed.Button("Retry", "重试").Width(160).Calls(view, nameof(view.Reload));
        (view.FailedState, view.FailureText) = (failed.Object, failed["Text"].Get<Text>());
    }

    private static Widget Prose(Widget label) =>
        label.Set<Text>(text => (text.RaycastTarget, text.LineSpacing) = (true, 1.2f)).With(new ClickableWords());
}
