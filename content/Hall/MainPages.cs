/*
 * Builds the templates for the hall's tab bar and for its four pages: home, categories, exams and
 * the student's own. All makes the five widget trees and hands over their root objects. A page is
 * put together in the same order throughout: a header docked to the top, then a scrolling Body
 * that starts under it and ends BarHeight above the window's foot, where the separate tab bar
 * lies. Views such as CategoriesPanel look the parts up by name at run time, so a part renamed
 * here but not there makes the lookup throw.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Hall.Catalogue;
using Qalvin.Shell.HotFix;
using static Qalvin.Content.Hall.HallLook;

namespace Qalvin.Content.Hall;

/// <summary>The tab bar and its four pages.</summary>
internal static class MainPages
{
    /// <summary>
    /// Title and options share this height: 64 for the title and 48 for the option bar leave 8
    /// between them. The pages that use it also start their Body here, so header and list move
    /// together.
    /// </summary>
    private const float TabbedHeader = 120;

    /// <summary>
    /// The array is filled during the call, so the five trees are built at once. Just the step from
    /// widget to object waits for the enumeration, and enumerating twice builds no second set.
    /// </summary>
    public static IEnumerable<SceneObject> All() =>
        new[] { TabBar(), Home(), Categories(), Exams(), Mine() }.Select(page => page.Object);

    /// <summary>
    /// Starts from Template and not from Page, which would add a ground: this root lies above the
    /// page, and a ground would cover it.
    /// </summary>
    private static Widget TabBar()
    {
        var root = Template("导航栏Panel");
        var tabs = root.Band("Bar", Alignment.Bottom, BarHeight).AsRow().Padding(8, 0);
        tabs.BarTab("Home", Icon.Home, "首页", isOn: true);
        tabs.BarTab("Categories", Icon.Grid, "分类");
        tabs.BarTab("Exams", Icon.Exam, "考试");
        tabs.BarTab("Mine", Icon.User, "我的");
        return root;
    }

    private static Widget Home()
    {
        // The greeting takes 20 to 52 and the school 52 to 72. The search box ends Margin above
        // the foot, at 136, so it has 64 to fit in before it meets the school.
        const float Header = 152;
        var page = Page("首页Panel");
        // The blue belongs to the outer part and the width limit to "Inside": in a window 1200
        // wide the ground spans 1200, while the texts and the search box keep to 800.
        var header = page.Child("Header").Blue().Dock(Alignment.Top, Header).Child("Inside").Centred();
        header.Title("Greeting").Colored(Look.OnAccent).OneLine().Dock(Alignment.Top, 32, inset: 20, ends: 20);
        header.Caption("School").Colored(Pale).OneLine().Dock(Alignment.Top, 20, inset: 52, ends: 20);
        header.IconButton("Reload", Icon.Refresh).At(Alignment.TopRight, Margin, 20)["Icon"].Colored(Look.OnAccent);
        var search = header.Box("Search", Look.Field, Theme.Corner).Clickable().AsRow(gap: 10).Padding(14, 0)
            .Dock(Alignment.Bottom, Look.ControlHeight, inset: Margin, ends: Margin);
        search.Icon("Icon", Icon.Search, 20, Look.Muted);
        search.Label("Text", "搜索实验").Colored(Look.Past);

        // The same constant docks the header and starts the list. BarHeight at the bottom keeps
        // the last row clear of the tab bar.
        var body = page.Body(Header, BarHeight);
        Shortcuts(body.Card("Shortcuts").AsRow(padding: 8));
        // Listing returns "Items", so the sections below go into it, while the shortcuts stay
        // outside, above both "State" and "Items".
        var items = body.Listing(Icon.Flask, "学校还没有为你开放实验", "实验列表加载失败", gap: Margin);
        var recommended = items.Column("Recommended");
        recommended.Heading("推荐实验");
        recommended.Child("Tiles").AsGrid(240, 216, gap: Margin).Set<GridLayout>(grid => grid.FillsWidth = true);
        Cards.Section(items.Child("Others"));
        return page;
    }

    /// <summary>
    /// Clicks are bound here, in the template, to methods of a component on the row itself, not by
    /// a view at run time.
    /// </summary>
    private static void Shortcuts(Widget row)
    {
        var agency = row.Object.Add(new HotProjectAgencyManager());
        // Calls takes the method as a string; nameof ties it to the class, so renaming the method
        // there stops the build instead of leaving a dead button.
        Add("ToRecent", "最近实验", Icon.Clock, Look.Accent, nameof(agency.OpenRecordLastPanel));
        Add("ToDownloads", "实验下载", Icon.Download, Look.Success, nameof(agency.OpenDownloadPanel));
        Add("ToFavourites", "我的收藏", Icon.Star, Look.Warning, nameof(agency.OpenCollectPanel));

        void Add(string name, string text, Icon icon, Color color, string method)
        {
            var shortcut = row.Row(name, Alignment.Center).Height(56).Grow().Clickable().Calls(agency, method);
            shortcut.Emblem(icon, color);
            shortcut.Label("Text", text);
        }
    }

    private static Widget Categories()
    {
        var page = Page("实验分类Panel");
        var header = TabHeader(page, "实验分类");
        header.IconButton("Search", Icon.Search).At(Alignment.TopRight, 8, 8);
        // "Unfold" and "Fold" share one place, just left of the search button. CategoriesPanel
        // shows one of them at a time, and neither while there are no categories.
        header.IconButton("Unfold", Icon.Expand).At(Alignment.TopRight, 8 + Look.ControlHeight, 8);
        header.IconButton("Fold", Icon.Shrink).At(Alignment.TopRight, 8 + Look.ControlHeight, 8).Hidden();
        header.OptionBar("Subjects").Dock(Alignment.Bottom, 48, ends: 8);
        var items = page.Body(TabbedHeader, BarHeight).Listing(Icon.Flask, "学校还没有为你开放实验", "实验列表加载失败");
        // The category nodes place themselves; its height follows the lowest of them.
        items.Child(LabItemParentNode.ListBoxParentName).Height(0);
        // CategoriesPanel creates new lab rows under this part before it hands them to their
        // category's node. Hidden and without height, it takes no room in the list.
        items.Child("Spare").Height(0).Hidden();
        return page;
    }

    private static Widget Exams()
    {
        var page = Page("考试Panel");
        TabHeader(page, "我的考试").OptionBar("States").Dock(Alignment.Bottom, 48, ends: 8);
        // The returned column is not needed: the call is made for the "State" and "Items" that it
        // leaves in the body.
        page.Body(TabbedHeader, BarHeight).Listing(Icon.Exam, "", "考试列表加载失败", gap: Margin);
        return page;
    }

    /// <summary>
    /// Returns the band's centred inside, not the band, so that the buttons and options which
    /// callers add line up with the title.
    /// </summary>
    private static Widget TabHeader(Widget page, string title)
    {
        var header = page.Band("Header", Alignment.Top, TabbedHeader);
        header.Title("PageTitle", title).Dock(Alignment.Top, BarHeight, ends: 20);
        return header;
    }

    private static Widget Mine()
    {
        // Separate from the constant of the same name in Home. The avatar's 72 with a padding of
        // 24 above and below needs 120 of it.
        const float Header = 152;
        var page = Page("我的Panel");
        Profile(page.Child("Header").Blue().Dock(Alignment.Top, Header).Child("Inside").Centred().AsRow(gap: 20, padding: 24));

        var body = page.Body(Header, BarHeight);
        var lists = body.Card("Lists").AsColumn(gap: 0, padding: 8);
        MenuRow(lists, "Recent", "最近实验", Icon.Clock, Look.Accent);
        MenuRow(lists, "Downloads", "实验下载", Icon.Download, Look.Success);
        MenuRow(lists, "Favourites", "我的收藏", Icon.Star, Look.Warning);
        var legal = body.Card("Legal").AsColumn(gap: 0, padding: 8);
        MenuRow(legal, "Terms", "使用条款", Icon.Book, Look.Muted);
        MenuRow(legal, "Privacy", "隐私政策", Icon.Shield, Look.Muted);
        // The indexer picks the button's label, so the danger colour falls on the words and the
        // button keeps its secondary look.
        body.Button("SignOut", "退出登录", Emphasis.Secondary)["Text"].Colored(Look.Danger);
        body.Caption("Version", align: Alignment.Center).Colored(Look.Past);
        return page;
    }

    private static void Profile(Widget row)
    {
        row.Box("Avatar", Color.White, Widget.Round).Size(72, 72)
            .Label("Text", "", 32, Alignment.Center).Colored(Look.Accent).Fill();
        var text = row.Column("Profile", Alignment.Left, gap: 2).Grow();
        text.Title("Name").Colored(Look.OnAccent).OneLine();
        text.Caption("Account").Colored(Pale).OneLine();
        text.Caption("School").Colored(Pale).OneLine();
    }

    /// <summary>
    /// The label grows into the spare width, which pushes "Value" and the arrow to the far end,
    /// whatever the text's length.
    /// </summary>
    private static void MenuRow(Widget menu, string name, string text, Icon icon, Color color)
    {
        var row = menu.Row(name, gap: 12).Padding(8, 0).Height(56).Clickable();
        row.Emblem(icon, color, 36);
        row.Label("Text", text).Grow();
        row.Caption("Value", align: Alignment.Right);
        row.Icon("Arrow", Icon.Forward, 20, Look.Past);
    }
}
