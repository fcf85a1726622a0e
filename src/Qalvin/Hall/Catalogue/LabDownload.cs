/*
 * Runs one download as a chain of routines: Run waits for a network and checks that there is a
 * configuration to follow, then FetchAll fetches the files and sets the lab's state. IsComplete
 * carries the result; the code that started Run reads it afterwards to choose between Succeeded
 * and Failed, neither of which is called here.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Catalogue;

/// <summary>One download or update of one lab: the mechanism under every form of the catalogue's.</summary>
internal sealed class LabDownload(LabItem lab)
{
    private bool hasFailed;

    /// <summary>Seconds to wait for a network.</summary>
    public float Patience { get; init; }

    /// <summary>Makes the routine that fetches one file, and calls the action if that fails.</summary>
    public required Func<AssetItem, Action, IEnumerator> Fetch { get; init; }

    public Action? Succeeded { get; init; }

    public Action? Failed { get; init; }

    public bool IsComplete { get; private set; }

    public IEnumerator Run()
    {
        if (!NetworkMeter.CheckNetworkState())
        {
            for (var waited = 0f; waited < Patience && !NetworkMeter.IsReachable; waited += Time.Delta)
                yield return Wait.PhysicsStep;
            // Ends with the lab's state untouched and IsComplete false, which the caller takes as
            // a failure.
            if (!NetworkMeter.IsReachable)
                yield break;
            NetworkMeter.CheckNetworkState();
        }

        if (lab.NewAssetConfig is { } configuration && lab._LabItemState != LabItemState.NoFindVersion)
            yield return FetchAll(configuration, Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, lab));
        else
            Log.Error($"{lab.cName}：没有服务器配置文件，无法下载");
    }

    private IEnumerator FetchAll(AssetConfig configuration, string folder)
    {
        // Asked before the configuration is saved, since it tells a failed update from a failed
        // first download.
        var isUpdate = File.Exists(folder + AssetConfig.FileName);
        var files = lab.NeedUpdateAssets.ToList();
        lab.UpdateLabItemLoadingState();
        Log.Info($"{lab.cName}：需要下载 {files.Count} 个文件");
        hasFailed = !TryOnDisk(() => AssetsVersion.Distrust(folder, files));
        // One failure does not stop the loop: if the second of three files fails, the third is
        // still fetched, but the configuration is not saved.
        foreach (var file in files)
            yield return Fetch(file, () => hasFailed = true);

        IsComplete = !hasFailed && TryOnDisk(() => configuration.SaveTo(folder));
        lab.UpdateLabItemState(IsComplete ? LabItemState.Loaded : isUpdate ? LabItemState.UpdateError : LabItemState.LoadError);
        if (IsComplete)
            TryOnDisk(() => AssetsVersion.SelfCheck(folder, configuration));
    }

    /// <summary>
    /// Turns a data failure into a logged false; any other exception passes through.
    /// </summary>
    private bool TryOnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (APIO.IsDataFailure(exception))
        {
            Log.Error($"{lab.cName}：{exception.Message}");
            return false;
        }
    }
}
