using HotFixProject.UI;
using Qalvin.Foundation.Files;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.Services;

/// <summary>The signed-in student's labs, as the pages list them.</summary>
internal static class Catalogue
{
    private const string Unclassified = "其他";

    public static LoadState State { get; private set; }

    /// <summary>Empty unless the list is ready.</summary>
    public static List<LabItem> Labs { get; private set; } = [];

    public static List<LabItem> Recommended =>
        State == LoadState.Ready ? LabItemControl.LabItemArray?.RecommendLabArray ?? [] : [];

    public static void Listen()
    {
        LabItemControl.instance.OnLoadLabItemEnd += () => Enter(LoadState.Ready);
        LabItemControl.instance.OnLoadLabItemError += () => Enter(LoadState.Failed);
    }

    public static void Reload()
    {
        Enter(LoadState.Loading);
        LabItemControl.instance.LoadLabItem();
    }

    public static string SubjectOf(LabItem lab) => lab.classificationName is { Length: > 0 } name ? name : Unclassified;

    public static string CategoryOf(LabItem lab) => lab.cjd is "" ? Unclassified : lab.cjd;

    /// <summary>The labs that have every word in their name, category or introduction; matches by name come first.</summary>
    public static List<LabItem> Search(string query)
    {
        var words = query.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        var found = Labs.Where(lab => Has($"{lab.cName} {SubjectOf(lab)} {lab.cjd} {lab.cNote}"));
        return [.. found.OrderBy(lab => lab.cName != query).ThenBy(lab => !Has(lab.cName))];

        bool Has(string text) => words.All(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The catalogue's own record of an exam's lab. Only listed labs can run, so an unlisted one is added.</summary>
    public static LabItem? Adopt(LabItem lab)
    {
        if (State != LoadState.Ready || !SafePath.IsLabIdentifier(lab.scan))
            return null;
        if (LabItemControl.LabItemArray?.Dic_LabItem.TryAdd(lab.scan, lab) == true)
            Downloads.Check(lab);
        return LabItemControl.GetLabItem(lab.scan);
    }

    private static void Enter(LoadState state)
    {
        State = state;
        Labs = state == LoadState.Ready ? [.. LabItemControl.LabItemArray?.Dic_LabItem.Values.AsEnumerable() ?? []] : [];
        Labs.ForEach(lab => Downloads.Check(lab));
        HallPanel.RefreshAll();
    }
}
