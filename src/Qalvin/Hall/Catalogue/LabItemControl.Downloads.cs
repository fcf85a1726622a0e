using Qalvin.Engine;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Catalogue;

// The version configuration on the device is the proof that a lab is whole, so it is written last, and only when every file
// has arrived. Labs are told apart by identifier, because a reload of the list makes new records for the same folders.
public partial class LabItemControl
{
    [NotSaved] public readonly List<LabItem> loadingLabItems = [];

    /// <summary>Downloaded since the program started, and not deleted since.</summary>
    [NotSaved] public readonly List<LabItem> downloadCompleteLabItems = [];

    private const float NetworkPatience = 10;

    private readonly Dictionary<string, Routine> downloads = [];

    /// <summary>
    /// Fetches what the last version check found missing, reporting through the lab's own callbacks. It waits ten seconds for
    /// a network, and leaves the state as it was when none comes. False when the lab is being downloaded already.
    /// </summary>
    public bool DownLoadLabItem(LabItem labItem, Action? OnLoadError) => Begin(labItem, new LabDownload(labItem)
    {
        Patience = NetworkPatience,
        Fetch = (item, failed) => NetworkingTools.LoadAsset(labItem, item, failed),
        Succeeded = labItem.DownLoadEnd,
        Failed = OnLoadError,
    });

    /// <summary>The same with the caller's callbacks; progress comes in increments. It waits for no network.</summary>
    public bool DownLoadLabItem(LabItem labItem, Action<float>? OnLoad, Action? OnLoadOver, Action? OnLoadError)
    {
        var count = labItem.NeedUpdateAssets.Count;
        return Begin(labItem, new LabDownload(labItem)
        {
            Fetch = (item, failed) => NetworkingTools.LoadAsset(
                item.ServerLoadPath, SafePath.Join(FolderOf(labItem), item.FolderPath + item.Name), count, OnLoad,
                item.HashName, failed),
            Succeeded = OnLoadOver,
            Failed = OnLoadError,
        });
    }

    /// <summary>Removes the lab from the device. A download of it that is still running ends without a callback.</summary>
    public void DeleteLabItemFile(LabItem? labItem)
    {
        if (labItem is null)
            return;
        DeleteFolder(labItem);
        downloadCompleteLabItems.RemoveAll(lab => lab.scan == labItem.scan);
    }

    public void DeleteLabItemFile(LabItem[]? labItems) => Array.ForEach(labItems ?? [], DeleteLabItemFile);

    private static string FolderOf(LabItem lab) => Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, lab);

    private void DeleteFolder(LabItem lab)
    {
        downloads.GetValueOrDefault(lab.scan)?.Stop();
        var folder = FolderOf(lab);
        Log.Info("删除实验的路径：" + folder);
        APIO.DeleteDirectory(folder, recursive: true);
        lab.UpdateLabItemState(LabItemState.Default);
        lab.OnLabItemDelete();
    }

    private bool Begin(LabItem lab, LabDownload download)
    {
        if (loadingLabItems.Exists(loading => loading.scan == lab.scan))
            return false;
        loadingLabItems.Add(lab);
        if (StartRoutine(Run(lab, download)) is { IsDone: false } routine)
            downloads[lab.scan] = routine;
        return true;
    }

    private IEnumerator Run(LabItem lab, LabDownload download)
    {
        try
        {
            yield return download.Run();
        }
        finally
        {
            loadingLabItems.Remove(lab);
            downloads.Remove(lab.scan);
        }

        if (download.IsComplete)
        {
            downloadCompleteLabItems.RemoveAll(other => other.scan == lab.scan);
            downloadCompleteLabItems.Add(lab);
        }
        Guard.Run(download.IsComplete ? download.Succeeded : download.Failed);
    }
}
