/*
 * Lays out the menu's widgets, with no behaviour of their own. AddTo stacks a backdrop, a shade
 * and a page of header, body and footer, and returns the "Menu" object, beneath which LoaderMenu
 * and ModuleCard look up parts by path. A renamed or moved widget therefore breaks those scripts
 * only at run time. Parts that depend on state start hidden, and list items are hidden templates
 * that the scripts copy.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Hall.Modules;

namespace Qalvin.Content.Labs.Loader;

/// <summary>The look of the loader lab's menu. Its script finds the parts by their paths.</summary>
internal static class MenuPage
{
    /// <summary>
    /// A card's inner width is 400 less two paddings of 16, so 368, and 207 is the height that
    /// gives the cover a 16:9 shape.
    /// </summary>
    private const float CardWidth = 400, CoverHeight = 207, BodyHeight = 496, FigureText = 32;

    private static Theme Look => Theme.Lab;

    /// <returns>The object that carries the script.</returns>
    public static Widget AddTo(Widget canvas, string title, Texture? backdrop)
    {
        canvas.View("Backdrop", backdrop);
        canvas.Box("Shade", Look.Page with { A = 0.8f }).Set<Image>(shade => shade.GradientColor = Look.Page with { A = 0.96f });

        var menu = canvas.Child("Menu");
        // The sizes add up exactly. In height, 72 + 24 + 496 + 24 + 40 = 656; in width, two cards
        // and their gap take 824, another gap 24, and the ranking grows into the remaining 336.
        // Change one and another must give way.
        var page = menu.Column("Page", gap: 24).Size(1184, 656).At(Alignment.Center);
        AddHeader(page.Row("Header", gap: 24).Height(72), title);
        var body = page.Row("Body", gap: 24).Height(BodyHeight);
        AddModules(body.Child("Modules").Size(2 * CardWidth + 24, BodyHeight));
        AddRanking(body.Panel("Ranking").Grow().Height(BodyHeight));
        AddFooter(page.Child("Footer").Height(40));
        AddLeavingQuestion(menu.Child("Leaving").Hidden());
        return menu;
    }

    private static void AddHeader(Widget header, string title)
    {
        header.Button("Back", "返回大厅", Emphasis.Floating, Icon.Back);
        var names = header.Column("Names", gap: 0).Grow();
        names.Label("Title", title, FigureText).Bold();
        names.Label("Rule", "依次完成各个模块，每个模块保留最好成绩").Colored(Look.Muted);

        // As wide as the ranking below it, so that their edges line up.
        var summary = header.Row("Summary", Alignment.Center, gap: 0).AsPanel().Size(336, 72);
        // Each name becomes part of a path that LoaderMenu.ShowSummary writes to. The dash stays
        // until results are known.
        foreach (var (name, caption) in new[] { ("Done", "已完成"), ("Stars", "星级"), ("Total", "总分") })
        {
            var figure = summary.Column(name, Alignment.Center, gap: 0).Grow();
            figure.Title("Value", "—", Alignment.Center).Colored(Look.Accent);
            figure.Caption("Caption", caption, Alignment.Center);
        }
    }

    private static void AddModules(Widget area)
    {
        // This one card is the template. MenuView.Repeat copies the list's first item and leaves
        // it hidden, so it must stay first in the list.
        AddCard(area.ScrollRow("List", gap: 24).Content.Panel("Module").Size(CardWidth, BodyHeight).Hidden());
        area.Notice("Loading", Icon.Loading, "正在获取实验模块...").AsPanel();
        area.Notice("Failed", Icon.Warning, "未能获取实验模块，请检查网络后重试").AsPanel().Hidden()
            .Button("Retry", "重试", icon: Icon.Refresh);
    }

    private static void AddCard(Widget card)
    {
        card.AsColumn(gap: 8, padding: 16);
        var cover = card.Box("Cover", Look.Field, Theme.Corner).Height(CoverHeight);
        cover.Icon("StandIn", Icon.Flask, 56, Look.Past).At(Alignment.Center);
        cover.View("Picture", corner: Theme.Corner).Hidden();
        var padlock = cover.Box("Lock", Look.Page with { A = 0.72f }, Theme.Corner).AsColumn(Alignment.Center);
        padlock.Icon("Icon", Icon.Lock, 48);
        padlock.Label("Text", "完成上一个模块后解锁", align: Alignment.Center);
        cover.Box("Number", Look.Accent, Widget.Round).Size(72, 24).At(Alignment.TopLeft, 8, 8)
            .Label("Text", "", Theme.SmallText, Alignment.Center).Bold().Colored(Look.OnAccent).Fill();

        card.Title("Name").OneLine();
        card.Caption("Introduction", align: Alignment.TopLeft).Height(40)
            .Set<Text>(text => text.Overflow = TextOverflow.Ellipsis);
        card.Divider();
        AddResult(card.Row("Result").Height(48));
        card.Spacer();
        card.Caption("Status").OneLine();
        // The four children fill the same space and all start hidden. ModuleCard shows at most one
        // of them at a time, and none while it checks the version.
        var action = card.Child("Action").Height(48);
        action.Button("Start", "开始训练", icon: Icon.Play).Fill().Hidden();
        action.Button("Fetch", "下载", icon: Icon.Download).Fill().Hidden();
        action.Button("Locked", "未解锁", Emphasis.Secondary, Icon.Lock).Fill().Disabled().Hidden();
        var progress = action.Row("Progress", gap: 16).Hidden();
        progress.Gauge("Bar").Grow();
        progress.Label("Text", align: Alignment.Right).Width(48);
    }

    private static void AddResult(Widget row)
    {
        row.Caption("Caption", "最好成绩");
        row.Label("Score", "", FigureText).Bold().Grow().Hidden();
        row.Label("None", "暂无").Colored(Look.Past).Grow();
        // Makes one star for each score in ModuleRun.StarScores, numbered from 1 as ModuleCard
        // expects. Only the inner "Earned" star is hidden, so the dull one beneath shows until the
        // star is won.
        foreach (var star in Enumerable.Range(1, ModuleRun.StarScores.Count))
            row.Icon($"Star{star}", Icon.StarFilled, 32, Look.Track).Icon("Earned", Icon.StarFilled, 32, Look.Accent).Hidden();
    }

    private static void AddRanking(Widget panel)
    {
        panel.AsColumn(gap: 8, padding: 16);
        var head = panel.Row("Head").Height(40);
        head.Icon("Icon", Icon.Trophy, 24, Look.Accent);
        head.Title("Title", "排行榜").Grow();
        head.IconButton("RefreshRanking", Icon.Refresh);
        panel.Divider();
        panel.Caption("Problem").Colored(Look.Warning).Hidden();

        var area = panel.Child("Places").Grow();
        var row = area.ScrollList("List").Content.Card("Place").AsRow(gap: 12).Padding(12, 0).Height(56).Hidden();
        row.Box("Own", Look.Highlight, Theme.Corner).Border(Look.Accent).Fill();
        row.Box("Medal", Look.Track, Widget.Round).Size(32, 32).Label("Text", align: Alignment.Center).Bold().Fill();
        // With rich text off, any markup in a name appears as typed and cannot restyle the row.
        row.Label("Name").OneLine().Grow().Set<Text>(text => text.IsRich = false);
        row.Title("Grade", align: Alignment.Right).Width(80);
        area.Notice("Loading", Icon.Loading, "正在读取排行榜...");
        area.Notice("Empty", Icon.Trophy, "还没有人上榜\n完成一个模块即可上榜").Hidden();
    }

    private static void AddFooter(Widget footer)
    {
        // Taken from the scores themselves, so the rule on the screen cannot drift from the number
        // of stars on a card.
        var marks = string.Join("、", ModuleRun.StarScores);
        footer.Caption("Stars", $"成绩达到 {marks} 分各得一颗星；各模块最好成绩之和计入排行榜。", Alignment.Center).Fill();
        // The star rule, this row and the problem box share the footer. LoaderMenu.ShowProblem
        // keeps exactly one of them visible.
        var busy = footer.Row("Busy", Alignment.Center).Hidden();
        busy.Spinner("Icon", 20);
        busy.Label("Text", "正在同步成绩...").Colored(Look.Muted);
        var problem = footer.Box("Problem", Look.Warning with { A = 0.16f }, Theme.Corner).AsRow().Padding(16, 0, 0, 0).Hidden();
        problem.Icon("Icon", Icon.Warning, 20, Look.Warning);
        problem.Label("Text").Grow();
        problem.Button("Retry", "重试", Emphasis.Link, Icon.Refresh);
    }

    private static void AddLeavingQuestion(Widget sheet)
    {
        // Its Save button starts an ordinary read, which also sends unsaved results.
        var box = sheet.Dialog("Box", "成绩尚未保存");
        box.Label("Text", "刚才的成绩还没有保存到本训练的记录中，现在离开会丢失这次的星级和解锁进度。");
        var buttons = box.Row("Buttons", Alignment.Right);
        buttons.Button("Leave", "仍然离开", Emphasis.Secondary);
        buttons.Button("Save", "重新保存");
    }
}
