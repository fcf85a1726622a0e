using HotFixProject.Services;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.History;

namespace HotFixProject.UI;

/// <summary>One list of the student's history. <paramref name="verb"/> says what happened on an entry's day.</summary>
internal abstract class HistoryPanel(RecordLabType list, string verb) : ListPanel
{
    protected override void Init() => OnClick("Back", GoBack);

    protected override void Refresh()
    {
        var entries = History.Entries(list);
        ShowState(History.State, entries.Count, History.Retry);
        Fill("Items", entries, (LabRow row, (LabItem Lab, string Day) entry) =>
        {
            row.Show(entry.Lab, $"{entry.Day} {verb}");
            row.OfferRemoval(() => History.Remove(entry.Lab, list));
        });
    }
}

/// <summary>The labs that the student has entered.</summary>
[Template("最近实验Panel")]
internal sealed class RecentPanel() : HistoryPanel(RecordLabType.最近实验, "做过");

/// <summary>The labs that the student has marked.</summary>
[Template("我的收藏Panel")]
internal sealed class FavouritesPanel() : HistoryPanel(RecordLabType.收藏实验, "收藏");
