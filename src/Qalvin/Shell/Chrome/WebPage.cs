/*
 * Reduces HTML to a flat list of rich-text blocks. Parse walks the body depth first: Visit
 * collects text and line breaks in the run, VisitElement closes the run where a block element
 * begins or ends, and EndBlock makes a WebBlock of it. The run, the kind and the marker are state
 * shared by that walk, so EndBlock has to come before a change of kind. The style is passed down
 * as an argument instead.
 */
using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Qalvin.Shell.Chrome;

/// <summary>The role of a block on its page.</summary>
public enum WebBlockKind { Paragraph, Heading, Subheading, ListItem }

/// <summary>A run of rich text on lines of its own. Only a list item has a <paramref name="Marker"/>.</summary>
public sealed record WebBlock(WebBlockKind Kind, string RichText, string Marker = "");

/// <summary>An HTML document reduced to headings, paragraphs and list items, with emphasis and links.</summary>
public sealed partial class WebPage
{
    private const string LinkColor = "#1F6FEB";

    /// <summary>What is nested deeper is left out, so that no page can exhaust the stack.</summary>
    private const int DeepestNesting = 100;

    private readonly List<WebBlock> blocks = [];
    private readonly StringBuilder run = new();
    private readonly Uri address;
    private WebBlockKind kind;
    /// <summary>
    /// Set where a list item begins and used up by the first block with text: of two paragraphs in
    /// one item, the first gets the marker and the second an empty one.
    /// </summary>
    private string marker = "";

    private WebPage(string title, Uri address) => (Title, this.address) = (title, address);

    public string Title { get; }

    public IReadOnlyList<WebBlock> Blocks => blocks;

    /// <param name="address">Where the page came from, which its links are relative to.</param>
    public static WebPage Parse(string html, Uri address)
    {
        using var document = new HtmlParser().ParseDocument(html);
        var page = new WebPage(document.Title is { Length: > 0 } title ? title : address.Host, address);
        if (document.Body is { } body)
            page.Visit(body, ("", ""), depth: 0);
        // Text directly in the body, after its last block element, is still in the run here.
        page.EndBlock();
        return page;
    }

    private static WebBlockKind? BlockKindOf(string tag) => tag switch
    {
        "h1" => WebBlockKind.Heading,
        "h2" or "h3" or "h4" or "h5" or "h6" or "dt" => WebBlockKind.Subheading,
        "li" => WebBlockKind.ListItem,
        "p" or "div" or "section" or "article" or "header" or "footer" or "blockquote" or "pre" or "ul" or "ol" or "dd"
            or "tr" or "hr" => WebBlockKind.Paragraph,
        _ => null,
    };

    /// <summary>
    /// In an ol, the count of element siblings before the item plus one: the third item gives "3."
    /// </summary>
    private static string MarkerOf(IElement item) => item.ParentElement is { LocalName: "ol" } list
        ? $"{list.Children.TakeWhile(sibling => sibling != item).Count() + 1}."
        : "•";

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Blanks();

    private void Visit(INode node, (string Open, string Close) style, int depth)
    {
        if (node is IText text)
        {
            Append(text.Data, style);
        }
        else if (node is IElement { LocalName: "br" })
        {
            run.Append('\n');
        }
        else if (node is IElement { LocalName: not ("script" or "style" or "template" or "iframe") } element
            && depth < DeepestNesting)
        {
            // With the limit at 100, an element at depth 100 is dropped with its content, while
            // text at that depth is still kept.
            VisitElement(element, style, depth);
        }
    }

    private void VisitElement(IElement element, (string Open, string Close) style, int depth)
    {
        var (outerKind, ownKind) = (kind, BlockKindOf(element.LocalName));
        if (ownKind is { } starting)
        {
            EndBlock();
            if (starting == WebBlockKind.ListItem)
                marker = MarkerOf(element);
            // A paragraph leaves the kind alone, so a p inside an li stays a ListItem and a div
            // inside an h1 a Heading.
            if (starting != WebBlockKind.Paragraph)
                kind = starting;
        }

        var (open, close) = TagsOf(element);
        foreach (var child in element.ChildNodes)
            Visit(child, (style.Open + open, close + style.Close), depth + 1);
        // Table cells are not blocks: a row is one run with a wide space after each cell, and the
        // trim in EndBlock takes off the last.
        if (ownKind is not null)
            EndBlock();
        else if (element.LocalName is "td" or "th")
            run.Append('　');
        kind = outerKind;
    }

    /// <summary>
    /// An href is resolved against the page's address; without one, or with a scheme such as
    /// mailto, the link's text stays plain.
    /// </summary>
    private (string Open, string Close) TagsOf(IElement element) => element.LocalName switch
    {
        "b" or "strong" or "th" => ("<b>", "</b>"),
        "i" or "em" => ("<i>", "</i>"),
        "u" or "sub" or "sup" => ($"<{element.LocalName}>", $"</{element.LocalName}>"),
        "a" when Uri.TryCreate(address, element.GetAttribute("href"), out var link) && link.Scheme is "http" or "https" =>
            ($"<link={link.AbsoluteUri}><color={LinkColor}>", "</color></link>"),
        _ => ("", ""),
    };

    private void Append(string text, (string Open, string Close) style)
    {
        // An empty pair of tags after each "<" keeps the page's own text from being read as markup.
        var plain = Blanks().Replace(text, " ").Replace("<", "<<b></b>");
        // Each piece carries its full set of tags, so a block that ends inside an emphasis leaves
        // none open. Blank pieces get no tags, or EndBlock would take bare tags for text.
        run.Append(plain.Trim().Length == 0 ? plain : style.Open + plain + style.Close);
    }

    private void EndBlock()
    {
        if (run.ToString().Trim() is { Length: > 0 } text)
        {
            blocks.Add(new WebBlock(kind, text, marker));
            marker = "";
        }
        run.Clear();
    }
}
