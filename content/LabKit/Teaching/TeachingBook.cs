using Qalvin.Authoring.Publishing;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>A lab's teaching pages. Items, their tabs and their pages come in the order in which they are first named.</summary>
/// <param name="cover">A PNG file.</param>
public sealed class TeachingBook(string labName, byte[] cover)
{
    private readonly List<(string Item, string Tab, TeachingPage Page)> pages = [];

    /// <summary>The lab's bench, as its cover shows it.</summary>
    public Texture Cover => field ??= Texture.Decode(cover) ?? throw new InvalidDataException("The cover is no picture.");

    /// <param name="item">A button of the teaching set.</param>
    /// <param name="tab">A tab of that item, of up to seven characters.</param>
    public Section Page(string item, string tab, string title)
    {
        pages.Add((item, tab, new TeachingPage(title, $"{labName} · {item}")));
        return pages[^1].Page.Body;
    }

    internal List<TeachingItem> Draw() =>
    [
        .. pages.GroupBy(page => page.Item).Select(item => new TeachingItem(item.Key,
        [
            .. item.GroupBy(page => page.Tab, page => page.Page.Draw()).Select(tab => new TeachingTab(tab.Key, [.. tab])),
        ])),
    ];
}
