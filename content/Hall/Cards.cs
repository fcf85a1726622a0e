/*
 * Builds the items that the hall's lists repeat, and two layouts that pages use directly. All
 * hands out the finished templates, while Section and Exam dress a rectangle that the caller
 * supplies, so a list item and a detail page can share one design. States that do not hold at
 * first, such as a problem line or a further badge, are built in but hidden.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>The items of the hall's lists. Each template is named after the view that drives it.</summary>
internal static class Cards
{
    /// <summary>
    /// The exam card is made pressable here and not in Exam, because the exam's own page shows the
    /// same card as plain content.
    /// </summary>
    public static IEnumerable<SceneObject> All() =>
        new[] { LabTile(), LabRow(), Section(Item("LabSection")), Exam(Item("ExamCard")).Pressable(), SchoolRow() }
            .Select(card => card.Object);

    /// <summary>Makes the rectangle a "Heading" above "Rows".</summary>
    public static Widget Section(Widget section)
    {
        section.AsColumn().Heading("");
        section.Column("Rows");
        return section;
    }

    /// <summary>Makes the rectangle the card of an exam.</summary>
    public static Widget Exam(Widget card)
    {
        // This holds the row inside the card, not the card itself: what is added to head stands
        // side by side, and what is added to card stacks below it.
        var head = card.AsCard().AsColumn(gap: 12, padding: Margin).Row("Head", gap: 12);
        head.Emblem(Icon.Exam, Look.Accent);
        head.Label("Name").Bold().OneLine().Grow();
        var badges = head.Row("Badges");
        // One badge for each state, with the first showing. Whatever shows another must also hide
        // this one, or two states stand next to each other.
        badges.Badge("进行中", "进行中", Look.Success);
        badges.Badge("未开始", "未开始", Look.Warning).Hidden();
        badges.Badge("已结束", "已结束", Look.Muted).Hidden();
        card.Label("Summary", size: Theme.SmallText);
        card.Divider();
        card.Fact("Period", Icon.Clock);
        var facts = card.Row("Facts");
        facts.Fact("Extent", Icon.Flask).Grow();
        facts.Fact("Teacher", Icon.User).Grow();
        return card;
    }

    /// <summary>The root of an item that takes the whole width of its column.</summary>
    private static Widget Item(string name) => Template(name).With(new LayoutElement { FlexibleWidth = 1 });

    /// <summary>
    /// Takes no flexible width, unlike the rows made by Item, so the tile's width is left to
    /// whatever holds it.
    /// </summary>
    private static Widget LabTile()
    {
        var tile = Template("LabTile").AsCard().Pressable().AsColumn(padding: 8);
        tile.Cover().Grow();
        var text = tile.Column("Text", gap: 4).Padding(4, 0);
        text.Label("Name").Bold().OneLine();
        // The fixed height keeps room for the problem line, so that showing it does not shrink the
        // cover, which grows into the space left over.
        var foot = text.Row("Foot", gap: 4).Height(36);
        Details(foot.Column("Details", Alignment.Left).Grow());
        foot.LabButton(isWide: false);
        return tile;
    }

    private static Widget LabRow()
    {
        // The height is the cover's 72 and the padding of 8 above and below it; change them
        // together.
        var row = Item("LabRow").AsCard().Pressable().AsRow(gap: 12).Padding(8, 8, 12, 8).Height(88);
        row.Cover().Size(128, 72);
        var text = row.Column("Text", Alignment.Left, gap: 4).Grow();
        text.Label("Name").Bold().OneLine();
        Details(text);
        var buttons = row.Row("Buttons", gap: 4);
        buttons.LabButton(isWide: false);
        // Hidden applies to the whole button, while the size and colour after the indexer reach
        // only its glyph.
        foreach (var (name, icon) in new[] { ("Remove", Icon.Close), ("Delete", Icon.Delete) })
            buttons.IconButton(name, icon).Size(36, 36).Hidden()["Icon"].Size(20, 20).Colored(Look.Muted);
        return row;
    }

    private static void Details(Widget column)
    {
        column.Caption("Detail").OneLine();
        column.Caption("Problem").Colored(Look.Danger).OneLine().Hidden();
    }

    /// <summary>
    /// The badge is not hidden here, unlike the exam's later ones, so a row shows it until
    /// something turns it off.
    /// </summary>
    private static Widget SchoolRow()
    {
        var row = Item("SchoolRow").AsCard().Pressable().AsRow(gap: 12, padding: Margin).Height(72);
        row.Emblem(Icon.School, Look.Accent);
        row.Label("Text").OneLine().Grow();
        row.Badge("Mark", "当前");
        row.Icon("Arrow", Icon.Forward, 20, Look.Past);
        return row;
    }
}
