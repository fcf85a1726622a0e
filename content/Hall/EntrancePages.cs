/*
 * Builds the choice of school and the sign-in form. The school page is a filter over a list, and
 * the sign-in page sets a brand and a form in a centred column, with the legal links docked apart
 * from it at the bottom. The form's School box shows the chosen school and can be clicked to
 * change it.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Widgets;
using static Qalvin.Content.Hall.HallLook;
using static Qalvin.Foundation.Widgets.InputNavigator;

namespace Qalvin.Content.Hall;

/// <summary>The pages before the sign-in.</summary>
internal static class EntrancePages
{
    public static IEnumerable<SceneObject> All() => [School().Object, SignIn().Object];

    private static Widget School()
    {
        // Taller than the usual bar, since the filter is docked inside it under the title. The
        // body starts at the same height.
        const float Header = 128;
        var page = Page("选择学校Panel");
        page.TitleBar("选择学校", Header).Field("Filter", "输入学校名称", icon: Icon.Search)
            .Dock(Alignment.Bottom, Look.ControlHeight, inset: Margin, ends: Margin);
        var body = page.Body(Header);
        body.Caption("Advice", "请选择你所在的学校，然后用学校发给你的账号登录。");
        body.Listing(Icon.School, "没有找到这所学校", "学校列表加载失败");
        return page;
    }

    private static Widget SignIn()
    {
        var page = Page("登录Panel");
        // The lower edge is tied to the middle of the page and raised by 72 units, so the blue
        // keeps to the upper part at any height: on a page of 1000 it ends 572 above the bottom.
        var sky = page.Child("Sky").Blue();
        (sky.Rect.AnchorMin, sky.Rect.OffsetMin) = (new Vector2(0, 0.5f), new Vector2(0, 72));

        var column = page.Column("Column", Alignment.Top, gap: 32).Size(460, 760);
        Brand(column.Column("Brand", Alignment.Top, gap: 4));
        Form(column.Card("Form").Shadow(24).Width(460).AsColumn(gap: 16, padding: 24));

        var links = page.Row("Links", Alignment.Center, gap: 0).Dock(Alignment.Bottom, 48, inset: 16);
        links.Button("Terms", "使用条款", Emphasis.Link)["Text"].Set<Text>(text => text.FontSize = Theme.SmallText);
        links.Divider().Height(12);
        links.Button("Privacy", "隐私政策", Emphasis.Link)["Text"].Set<Text>(text => text.FontSize = Theme.SmallText);
        return page;
    }

    private static void Brand(Widget brand)
    {
        Logo.AddTo(brand, 88).Border(Color.White, 3);
        // A spacer that parts the logo from the name by 4 + 12 + 4 = 20 units, where the column's
        // own gap would leave 4.
        brand.Child("Gap").Size(8, 12);
        brand.Title("Product", "Qalvin 虚拟实验室").Colored(Look.OnAccent);
        brand.Label("Motto", "随时随地，动手做实验").Colored(Pale);
    }

    private static void Form(Widget form)
    {
        form.Title("Title", "欢迎登录");
        var school = form.Box("School", Look.Page, Theme.Corner).Clickable().AsRow(gap: 10).Padding(14, 0).Height(48);
        school.Icon("Icon", Icon.School, 20, Look.Muted);
        school.Label("Text").OneLine().Grow();
        school.Caption("Change", "切换学校").Colored(Look.Accent);
        // Tab goes down from here and up from the password, so it moves back and forth between the
        // two fields.
        form.Field("Login", "账号", icon: Icon.User, limit: 64).With(new InputNavigator { tabDirection = TabDirection.Down });
        form.Field("Password", "密码", InputKind.Password, Icon.Lock, 64)
            .With(new InputNavigator { tabDirection = TabDirection.Up });

        var submit = form.Column("Submit");
        // Made transparent instead of hidden, so that it keeps its place in the column and the
        // button below does not jump when a problem appears.
        submit.Fact("Problem", Icon.Warning, color: Look.Danger).With(new CanvasGroup { Alpha = 0 });
        submit.Button("SignIn", "登录");
        form.Banner("Demo", Icon.Info, Look.Accent, "演示账号：student　密码：student");
    }
}
