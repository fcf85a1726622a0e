/*
 * Lists the catalogue's labs that take room on this device, each with its status, its size and a
 * way to delete it. The panel keeps no list of its own: each refresh filters the catalogue again
 * through Downloads.IsStored.
 */
using HotFixProject.Services;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The labs on this device, whoever downloaded them, and those on their way.</summary>
[Template("实验下载Panel")]
internal sealed class DownloadsPanel : ListPanel
{
    /// <summary>
    /// Empty until the catalogue is ready. MinePanel counts this same list for its own figure.
    /// </summary>
    public static List<LabItem> StoredLabs => Catalogue.State == LoadState.Ready
        ? [.. LabItemControl.LabItemArray?.Dic_LabItem.Values.Where(Downloads.IsStored) ?? []]
        : [];

    protected override void Init() => OnClick("Back", GoBack);

    protected override void Refresh()
    {
        var labs = StoredLabs;
        ShowState(Catalogue.State, labs.Count, Catalogue.Reload);
        Fill("Items", labs, (LabRow row, LabItem lab) =>
        {
            row.Show(lab, $"{Downloads.StatusOf(lab).Summary} · {Downloads.Describe(Downloads.SizeOf(lab))}");
            row.OfferDeletion(() => Downloads.AskToDelete(lab));
        });
    }
}
