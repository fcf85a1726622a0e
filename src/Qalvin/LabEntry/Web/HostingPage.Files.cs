/*
 * Fetches the list of a lab's files, downloads those that are missing or have another hash, and
 * saves the list in the lab's folder. FetchFiles gives the entries their server and local paths,
 * which Download needs. Failures end in Fail, which stops this component's routines, so that Load
 * does not go on to open the lab.
 */
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.LabEntry.Web;

// Brings the lab's folder, which the hall uses too, up to date: scene, script, voices, step objects and snapshots.
public sealed partial class HostingPage
{
    private const string DownloadFailed = "实验文件下载失败，请检查网络连接后重试。";

    private static bool IsCurrent(AssetItem file) =>
        File.Exists(file.LocalLoadPath) && GetAssetHash.GetHash(file.LocalLoadPath) == file.HashName;

    private IEnumerator FetchFiles(LabItem lab)
    {
        var source = $"{LoadAssetBundle.thisFilePath}/{App.PlatformName}/";
        var folder = Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, lab);
        using var request = WebRequest.Get(source + AssetConfig.FileName);
        yield return request;
        if (!request.Succeeded || AssetConfig.Parse(request.Text) is not { } files)
        {
            yield return Fail(DownloadFailed);
            yield break;
        }
        lab.NewAssetConfig = files;
        files.SetServerLoadPath(source);
        files.SetLocalLoadPath(folder);
        yield return APIO.Attempt(Download(files, folder), exception =>
        {
            Log.Error(exception.Message);
            Fail("实验文件无法写入，请检查磁盘空间后重试。");
        });
        // The handler above cannot wait by itself, so this frame lets the stop made by Fail take
        // hold before Load goes on.
        yield return Wait.Frame;
    }

    private IEnumerator Download(AssetConfig files, string folder)
    {
        // The lower bound of 1 avoids a division by zero when no lengths are known. For lengths
        // 100 and 300, with the second file half loaded, the bar shows (100 + 150) / 400 = 0.625.
        var (total, done) = (Math.Max(1, files.Assets.Sum(file => (float)(file.Length ?? 0))), 0f);
        foreach (var file in files.Assets)
        {
            var (length, isThere) = (file.Length ?? 0, IsCurrent(file));
            if (!isThere)
            {
                yield return NetworkingTools.LoadAsset(
                    file.ServerLoadPath, file.LocalLoadPath,
                    part => ShowProgress.instance?.UpdateSlider((done + part * length) / total, "正在下载实验"),
                    OnLoadError: null, OnLoadOver: () => isThere = true, file.HashName);
            }
            if (!isThere)
                yield return Fail(DownloadFailed);
            done += length;
        }
        ShowProgress.instance?.UpdateSlider(1, "正在下载实验");
        // Reached only when each file is in place, so a download that breaks off does not save the
        // new list.
        files.SaveTo(folder);
    }
}
