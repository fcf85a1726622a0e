/*
 * Lays out the search, lab, exam and record pages. Each starts from Page under a name ending in
 * "Panel", puts a bar across the top and insets its body by the same height, so that the content
 * begins below the bar. The exam and search pages borrow their card and section from Cards. Most
 * texts that depend on data are left without words, under child names by which they can be
 * reached.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>The pages that open above the tab bar's.</summary>
internal static class DetailPages
{
    public static IEnumerable<SceneObject> All() => new[]
    {
        Search(), Lab(), Exam(),
        Records("最近实验", Icon.Clock, "还没有做过实验，去首页挑一个吧"),
        Records("实验下载", Icon.Download, "还没有下载实验"),
        Records("我的收藏", Icon.Star, "还没有收藏实验"),
    }.Select(page => page.Object);

    private static Widget Search()
    {
        // The search field takes the place of a title, so the page makes its own band instead of
        // calling TitleBar.
        var page = Page("搜索Panel");
        var header = page.Band("Header", Alignment.Top, BarHeight).AsRow(gap: 4).Padding(8, 0, Margin, 0);
        header.IconButton("Back", Icon.Back);
        var query = header.Field("Query", "实验名称、学科或关键词", icon: Icon.Search, limit: 40).Grow();
        // Keeps typed text clear of the search icon on the left and of the Clear button on the
        // right, which takes 36 + 6 = 42 of the 48 units.
        query["Viewport"].Fill(44, 2, 48, 2);
        query.IconButton("Clear", Icon.Close).Size(36, 36).At(Alignment.Right, 6)["Icon"].Size(18, 18).Colored(Look.Muted);
        Cards.Section(page.Body(BarHeight).Listing(Icon.Search, "没有找到相关实验，换个词试试", "实验列表加载失败").Child("Results"));
        return page;
    }

    private static Widget Lab()
    {
        // Serves as both the body's lower inset and the footer's height, so that the end of the
        // story is not covered by the buttons.
        const float Footer = 80;
        var page = Page("实验详情Panel");
        page.TitleBar("实验详情");
        var body = page.Body(BarHeight, Footer);
        body.Cover(Theme.Corner).Height(288);
        body.Banner("Exam", Icon.Exam, Look.Accent);
        body.Banner("Problem", Icon.Warning, Look.Danger);
        LabFacts(body.Card("About").AsColumn(gap: 12, padding: Margin));
        var story = body.Card("Story").AsColumn(padding: Margin);
        story.Heading("实验简介");
        story.Label("Introduction", align: Alignment.TopLeft).Set<Text>(text => text.LineSpacing = 1.2f);

        var footer = page.Band("Footer", Alignment.Bottom, Footer).AsRow().Padding(8, 0, Margin, 0);
        // The parent takes the click, so it works in either state. Off and On each have their own
        // icon and words, and a change of state has to switch both.
        var favourite = footer.Child("Favourite").Size(64, 56).Clickable();
        Captioned(favourite.Child("Off"), Icon.Star, "收藏", Look.Muted);
        Captioned(favourite.Child("On").Hidden(), Icon.StarFilled, "已收藏", Look.Warning);
        Captioned(footer.Child("Delete").Size(64, 56).Clickable(), Icon.Delete, "删除", Look.Muted);
        footer.LabButton(isWide: true);
        return page;
    }

    private static void LabFacts(Widget card)
    {
        card.Title("Name");
        var tags = card.Row("Tags");
        tags.Tag("Subject", Look.Accent);
        tags.Tag("Category", Look.Success);
        card.Divider();
        var figures = card.Row("Figures");
        // Both columns grow, so they share the row's width. The captions are fixed, and only Value
        // is left to be filled.
        foreach (var (name, caption) in new[] { ("Size", "实验大小"), ("Status", "本机状态") })
        {
            var figure = figures.Column(name, gap: 2).Grow();
            figure.Caption("Caption", caption);
            figure.Label("Value").OneLine();
        }
    }

    /// <summary>
    /// Turns the given widget itself into the column instead of adding one, which keeps a clickable
    /// widget and its content in one piece.
    /// </summary>
    private static void Captioned(Widget widget, Icon icon, string text, Color ink)
    {
        widget.AsColumn(Alignment.Center, gap: 2).Icon("Icon", icon, 24, ink);
        widget.Caption("Text", text).Colored(ink);
    }

    private static Widget Exam()
    {
        var page = Page("考试详情Panel");
        page.TitleBar("考试详情");
        var body = page.Body(BarHeight);
        Cards.Exam(body.Child("About"));
        body.Banner("Note", Icon.Info, Look.Accent);
        var labs = body.Column("Labs");
        labs.Heading("考试实验");
        // The list is one item among others here and does not fill the body, so its empty and
        // failed states are given a height of their own.
        labs.Listing(Icon.Flask, "这场考试还没有实验", "考试实验加载失败", stateHeight: 280);
        return page;
    }

    private static Widget Records(string title, Icon icon, string emptyText)
    {
        // The title is also the first half of the page's name, so rewording it renames the page:
        // "我的收藏" gives "我的收藏Panel".
        var page = Page(title + "Panel");
        page.TitleBar(title);
        page.Body(BarHeight).Listing(icon, emptyText, "记录加载失败");
        return page;
    }
}
