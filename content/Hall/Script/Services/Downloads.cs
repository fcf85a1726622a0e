using System.Globalization;
using HotFixProject.UI;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.History;
using static Qalvin.Hall.Catalogue.LabItem;

namespace HotFixProject.Services;

/// <summary>Checks, downloads and deletes labs for the pages.</summary>
internal static class Downloads
{
    private const double Kilobyte = 1024;
    private const double Megabyte = 1024 * 1024;

    private static readonly HashSet<LabItem> Checking = [];

    /// <summary>Allocates nothing, so that views can watch it in every frame.</summary>
    public static LabStatus StatusOf(LabItem lab)
    {
        // After a reload of the list, a download goes on with the older record of the same lab.
        foreach (var loading in LabItemControl.instance.loadingLabItems)
        {
            if (loading.scan == lab.scan)
                return new(LabStage.Downloading, (int)(loading.DownLoadProgress * 100));
        }
        return new(Checking.Contains(lab) ? LabStage.Checking : StageOf(lab._LabItemState));
    }

    /// <summary>Whether the lab, or the beginning of it, takes room on the device.</summary>
    public static bool IsStored(LabItem lab) => StatusOf(lab).Stage is LabStage.Downloading or LabStage.DownloadFailed
        || Directory.Exists(Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, lab));

    /// <summary>Bytes of the whole lab; 0 until the server has told.</summary>
    public static double SizeOf(LabItem lab) => lab.NewAssetConfig?.Assets.Sum(file => (double)(file.Length ?? 0)) ?? 0;

    public static string Describe(double bytes) => bytes < Megabyte
        ? Math.Ceiling(bytes / Kilobyte).ToString("0 KB", CultureInfo.InvariantCulture)
        : (bytes / Megabyte).ToString("0.0 MB", CultureInfo.InvariantCulture);

    /// <summary>Asks the server for the lab's version, unless a check or a download of it is under way.</summary>
    public static void Check(LabItem lab, Action? then = null)
    {
        if (StatusOf(lab).Stage == LabStage.Downloading || !Checking.Add(lab))
            return;
        LabItemControl.UpLoadLabState(lab, () =>
        {
            Checking.Remove(lab);
            HallPanel.RefreshAll();
            then?.Invoke();
        });
    }

    /// <summary>Downloads or updates the lab, as a fresh check finds necessary.</summary>
    public static void Fetch(LabItem lab) => Check(lab, () =>
    {
        if (lab._LabItemState == LabItemState.NoFindVersion)
        {
            Cues.Failure("无法获取实验资源，请检查网络后重试");
        }
        else if (lab._LabItemState != LabItemState.Loaded)
        {
            lab.OnDownLoadEnd = () => OnArrived(lab);
            LabItemControl.instance.DownLoadLabItem(lab, () => OnFailed(lab));
        }
    });

    public static void AskToDelete(LabItem lab) =>
        MessageBox.Warn("删除实验", $"确定要从本机删除“{lab.cName}”吗？成绩和收藏不受影响，以后可以重新下载。", "删除", () =>
        {
            LabItemControl.instance.DeleteLabItemFile(lab);
            History.Remove(lab, RecordLabType.下载实验);
        });

    private static LabStage StageOf(LabItemState state) => state switch
    {
        LabItemState.Loaded or LabItemState.Updated => LabStage.Ready,
        LabItemState.Update => LabStage.Outdated,
        LabItemState.LoadError => LabStage.DownloadFailed,
        LabItemState.UpdateError => LabStage.UpdateFailed,
        LabItemState.NoFindVersion => LabStage.Unreachable,
        _ => LabStage.Absent,
    };

    private static void OnArrived(LabItem lab)
    {
        Cues.Success();
        History.Add(lab, RecordLabType.下载实验);
        if (LabItemControl.GetLabItem(lab.scan) is { } listed && listed != lab)
            Check(listed);
    }

    private static void OnFailed(LabItem lab)
    {
        lab.UpdateErroreLabItemState();
        if (LabItemControl.GetLabItem(lab.scan) is { } listed)
            listed.UpdateLabItemState(lab._LabItemState);
        Cues.Failure("下载未完成，请检查网络后重试");
        HallPanel.RefreshAll();
    }
}
