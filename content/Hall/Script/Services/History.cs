using HotFixProject.UI;
using Qalvin.Foundation.Background;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.History;

namespace HotFixProject.Services;

/// <summary>The student's recent, downloaded and favourite labs.</summary>
internal static class History
{
    /// <summary>The other lists are kept unasked, so a failure to store them is not worth a question.</summary>
    private static bool isFavouriteLatest;

    /// <summary>The lists name labs of the catalogue, so they are ready only when that is.</summary>
    public static LoadState State => RecordLabDataManager.State switch
    {
        HistoryState.Failed => LoadState.Failed,
        HistoryState.Read => Catalogue.State,
        _ => LoadState.Loading,
    };

    public static void Listen() => RecordLabDataManager.PostFailed += () =>
    {
        if (!isFavouriteLatest || Account.Student is null)
            return;
        Cues.Failure();
        MessageBox.Ask("收藏未保存", "没能把收藏的改动保存到学校平台，请检查网络后重试。", "重试", () =>
        {
            RecordLabDataManager.PostJosn();
            Changed(RecordLabType.收藏实验);
        });
    };

    public static void Reload()
    {
        RecordLabDataManager.InitRecodLabData();
        Changed(list: null);
    }

    /// <summary>Asks again for whatever has not come.</summary>
    public static void Retry()
    {
        if (Catalogue.State == LoadState.Failed)
            Catalogue.Reload();
        if (RecordLabDataManager.State == HistoryState.Failed)
            Reload();
    }

    /// <summary>The newest first, each with the day on which it was added.</summary>
    public static List<(LabItem Lab, string Day)> Entries(RecordLabType list)
    {
        List<(LabItem, string)> entries = [];
        foreach (var entry in RecordLabDataManager.GetRecordLabDatas(list))
        {
            if (LabItemControl.GetLabItem(entry.LabId) is { } lab)
                entries.Insert(0, (lab, entry.startTime));
        }
        return entries;
    }

    public static bool Has(LabItem lab, RecordLabType list) => RecordLabDataManager.MatchRecordLabType(lab, list);

    public static void Add(LabItem lab, RecordLabType list)
    {
        RecordLabDataManager.AddRecordLabs(lab, list);
        Changed(list);
    }

    public static void Remove(LabItem lab, RecordLabType list)
    {
        RecordLabDataManager.RemoveRecordLabs(lab, list, IsPostJosn: true);
        Changed(list);
    }

    /// <summary>Dates the end of a run.</summary>
    public static void End(LabItem lab)
    {
        RecordLabDataManager.SetEndLab(lab, RecordLabType.最近实验);
        RecordLabDataManager.PostJosn();
        Changed(RecordLabType.最近实验);
    }

    /// <summary>A change after a failed read starts another read, whose end must be shown too.</summary>
    private static void Changed(RecordLabType? list)
    {
        isFavouriteLatest = list == RecordLabType.收藏实验;
        HallPanel.RefreshAll();
        if (RecordLabDataManager.State == HistoryState.Reading)
            IEnumeratorTool.WaitFor(() => RecordLabDataManager.State != HistoryState.Reading, HallPanel.RefreshAll);
    }
}
