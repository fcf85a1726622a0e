/*
 * Greets the student and lists the catalogue in two sections, both drawn again from Catalogue at
 * each refresh. A section with nothing in it is hidden with its heading. The button, the pull and
 * the retry all lead to Catalogue.Reload.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The first page after the sign-in: the recommended labs, and the others below them.</summary>
[Template("首页Panel")]
internal sealed class HomePanel : ListPanel
{
    protected override void Init()
    {
        OnClick("Search", () => HotUIPanelManager.Show<SearchPanel>());
        OnClick("Reload", Catalogue.Reload);
        ReloadOnPull(Catalogue.Reload);
        // Adds the click sound to inactive shortcuts too, so those shown later have it as well.
        foreach (var shortcut in Part("Shortcuts").Owner.GetAllInChildren<Button>(includeInactive: true))
            shortcut.Clicked.Add(Cues.Click);
    }

    protected override void Refresh()
    {
        SetText("Greeting", $"你好，{Account.Student?.name}");
        SetText("School", Schools.ChosenName);
        ShowState(Catalogue.State, Catalogue.Labs.Count, Catalogue.Reload);

        var recommended = Catalogue.Recommended;
        SetShown("Recommended", recommended.Count > 0);
        Fill("Tiles", recommended, (LabTile tile, LabItem lab) => tile.Show(lab));

        // Leaves out what the tiles show already. Of 10 labs with 3 recommended, 7 come here as
        // 更多实验; with none recommended, all 10 come as 全部实验.
        var others = Catalogue.Labs.Except(recommended).ToList();
        SetShown("Others", others.Count > 0);
        Inner<LabSection>("Others").Show(recommended.Count > 0 ? "更多实验" : "全部实验", others);
    }
}
