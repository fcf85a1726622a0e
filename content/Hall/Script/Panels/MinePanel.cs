/*
 * Shows who is signed in and leads to the student's lists, the legal pages and the sign-out.
 * Refresh reads the account and the counts from the services each time, so nothing here needs
 * updating when they change.
 */
using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.Hall.History;

namespace HotFixProject.UI;

/// <summary>The student's own page: who is signed in, their lists, and the way out.</summary>
[Template("我的Panel")]
internal sealed class MinePanel : HallPanel
{
    protected override void Init()
    {
        OnClick("Recent", () => HotUIPanelManager.Show<RecentPanel>());
        OnClick("Downloads", () => HotUIPanelManager.Show<DownloadsPanel>());
        OnClick("Favourites", () => HotUIPanelManager.Show<FavouritesPanel>());
        OnClick("Terms", LegalPages.OpenTerms);
        OnClick("Privacy", LegalPages.OpenPrivacy);
        // Without a reason, the sign-in page opens with no problem to show.
        OnClick("SignOut", () => MessageBox.Ask("退出登录", "已下载的实验会留在本机。确定要退出吗？", "退出", () => Account.SignOut()));
        SetText("Version", $"Qalvin 虚拟实验室 {App.Version}");
    }

    protected override void Refresh()
    {
        var student = Account.Student;
        // Takes the first rune, not the first char, so that a character made of two chars isn't
        // cut in half. Anna gives A; a missing or empty name gives null.
        SetText("Avatar/Text", student?.name?.EnumerateRunes().Take(1).Select(letter => letter.ToString()).FirstOrDefault());
        SetText("Name", student?.name);
        SetText("Account", $"账号：{student?.loginID}");
        // Trim drops the two spaces when the school or the class part is empty.
        SetText("School", $"{Schools.ChosenName}  {student?.banName}".Trim());
        SetText("Recent/Value", CountOf(RecordLabType.最近实验));
        // Blank instead of 0 until the catalogue is ready, so that loading doesn't look like
        // having no downloads.
        SetText("Downloads/Value", Catalogue.State == LoadState.Ready ? $"{DownloadsPanel.StoredLabs.Count}" : "");
        SetText("Favourites/Value", CountOf(RecordLabType.收藏实验));
    }

    private static string CountOf(RecordLabType list) => History.State == LoadState.Ready ? $"{History.Entries(list).Count}" : "";
}
