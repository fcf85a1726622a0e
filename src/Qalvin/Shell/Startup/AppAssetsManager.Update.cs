/*
 * Compares the server's asset configuration with the one on the device and downloads the files
 * that differ. ICheckUpdateAPPConfig reads both configurations and fills NeedUpdateAssets, then
 * either hands over to ILoadAppAssets or only self-checks the folder. ILoadAppAssets passes the
 * list to Install, which the copy of packaged loose files also uses. Nothing here sets failure, so
 * the start-up goes on to load the hall whatever the outcome.
 */
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;

namespace Qalvin.Shell.Startup;

// Bringing the app folder up to date with the server.
public partial class AppAssetsManager
{
    private const float WarningSeconds = 3;

    /// <summary>What the current update has to download.</summary>
    public static List<AssetItem> NeedUpdateAssets = [];

    /// <summary>The server's configuration when there are files to download, else the device's, if it has one.</summary>
    [NotSaved] public AssetConfig? NewAssetConfig = new();

    /// <summary>
    /// Fetches files into the app folder. The configuration is written, and the folder cleaned, only when all have arrived:
    /// a file that the configuration lists would never be asked for again.
    /// </summary>
    private static IEnumerator Install(
        AssetConfig config, List<AssetItem> files, string source, Action<AssetItem, int>? announce, Action<bool> ended)
    {
        // Install reads each file's LocalLoadPath below, so the paths are set first.
        config.SetLocalLoadPath(AppFolder);
        // Starts false if the folder cannot be changed; the downloads still run, but the
        // configuration is then not written.
        var isWhole = TryChangeFolder(() => AssetsVersion.Distrust(AppFolder, files));
        foreach (var (index, file) in files.Index())
        {
            // The index counts from 0 and the announced number from 1, so the first of five files
            // shows as 1/5.
            announce?.Invoke(file, index + 1);
            yield return NetworkingTools.LoadAsset(
                source + file.FolderPath + file.Name, file.LocalLoadPath, showProgress: null,
                OnLoadError: () => isWhole = false, OnLoadOver: null, file.HashName);
        }
        // A single failed file skips the save. The callback gets true only if the save and the
        // self-check succeed as well.
        ended(isWhole && TryChangeFolder(() =>
        {
            config.SaveTo(AppFolder);
            AssetsVersion.SelfCheck(AppFolder, config);
        }));
    }

    /// <summary>
    /// Turns a file failure into a log line and false; any other exception passes through to the
    /// caller.
    /// </summary>
    private static bool TryChangeFolder(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error($"{AppFolder} cannot be changed: {exception.Message}");
            return false;
        }
    }

    private IEnumerator ICheckUpdateAPPConfig()
    {
        ShowStep("正在检查资源文件...");
        yield return NetworkMeter.ICheckNetworkState();
        using var remote = WebRequest.Get(Config.instance.GetCurrentVersionServerAppAssetsPath() + AssetConfig.FileName);
        using var stored = WebRequest.Get(Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.www) + AssetConfig.FileName);
        yield return remote;
        var server = remote.Succeeded ? AssetConfig.Parse(remote.Text) : null;
        // An answer that cannot be parsed ends the check here, before the self-check. A failed
        // request goes on with server null.
        if (remote.Succeeded && server is null)
        {
            Log.Error(remote.Text.Trim() is "" or "null" ? "未在服务器找到配置文件" : remote.Url + "： 错误的配置文件！");
            yield break;
        }

        // The local read may have finished during the wait for the server.
        if (!stored.IsDone)
            yield return stored;
        var device = stored.Succeeded ? AssetConfig.Parse(stored.Text) : null;
        NeedUpdateAssets = AssetsVersion.ContrastVersionInfo(device, server) ?? [];
        // With the server unreachable or nothing to download, the device's own configuration,
        // which may be null, is used for the self-check.
        if (server is not null && NeedUpdateAssets.Count > 0)
            yield return ILoadAppAssets(NewAssetConfig = server);
        else
            TryChangeFolder(() => AssetsVersion.SelfCheck(AppFolder, NewAssetConfig = device));
        ShowStep("正在加载资源...");
    }

    private IEnumerator ILoadAppAssets(AssetConfig server)
    {
        var count = NeedUpdateAssets.Count;
        ShowStep($"0/{count}正在下载资源文件，请不要退出！");
        // Without a network it stops before Install, so the folder stays untouched.
        if (!NetworkMeter.CheckNetworkState())
            yield break;
        var source = Config.instance.GetCurrentVersionServerAppAssetsPath();
        yield return Install(server, NeedUpdateAssets, source, Announce, Conclude);

        void Announce(AssetItem file, int number)
        {
            ShowStep($"正在下载资源文件，请不要退出！（{number}/{count}）");
            Log.Info("更新大厅文件：" + file.Name);
        }

        static void Conclude(bool isWhole)
        {
            if (!isWhole)
                Hint_Top_UI.instance?.OpenHint("部分资源未能更新，下次启动时将重试", true, WarningSeconds, Hint_Top_UI.TopHintType.Other);
        }
    }
}
