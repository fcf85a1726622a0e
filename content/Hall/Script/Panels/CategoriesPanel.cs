using HotFixProject.Services;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The labs of one subject or of all, under their categories.</summary>
[Template("实验分类Panel")]
internal sealed class CategoriesPanel : ListPanel
{
    /// <summary>Null for all.</summary>
    private string? subject;

    protected override void Init() => OnClick("Search", () => HotUIPanelManager.Show<SearchPanel>());

    protected override void Refresh()
    {
        List<string?> subjects = [null, .. Catalogue.Labs.Select(Catalogue.SubjectOf).Distinct()];
        if (!subjects.Contains(subject))
            subject = null;
        Fill("Subjects/Viewport/Content", subjects, (SubjectChip chip, string? name) =>
            chip.Show(name ?? "全部", name == subject, () => Choose(name)));

        var labs = Catalogue.Labs.FindAll(lab => subject is null || Catalogue.SubjectOf(lab) == subject);
        ShowState(Catalogue.State, labs.Count, Catalogue.Reload);
        Fill("Items", [.. labs.GroupBy(Catalogue.CategoryOf)], (LabSection section, IGrouping<string, LabItem> category) =>
            section.Show(category.Key, [.. category]));
    }

    private void Choose(string? name)
    {
        subject = name;
        ScrollToTop();
        Refresh();
    }
}
