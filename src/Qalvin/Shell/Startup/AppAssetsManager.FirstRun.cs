using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;
using static System.FormattableString;

namespace Qalvin.Shell.Startup;

// Filling the app folder from the files that come with the program.
public partial class AppAssetsManager
{
    /// <summary>Like the first-run copy, from a packaged folder of loose files instead of an archive.</summary>
    public IEnumerator ICheckCopyDefaultAssets()
    {
        ShowStep("正在准备资源文件，请不要退出！");
        Log.Info("->开始复制默认文件");
        var source = App.PackagedFolder + "/DefaultAppAssets/";
        using var request = WebRequest.Get(source + AssetConfig.FileName);
        yield return request;
        if (!request.Succeeded || AssetConfig.Parse(request.Text) is not { } config)
        {
            Log.Error(request.Succeeded ? "->Error：默认配置文件是个错误文件！" : "->Error：AssetConfigPath：" + request.Error);
            yield break;
        }

        var isInstalled = false;
        yield return Install(config, config.Assets, source, announce: null, whole => isInstalled = whole);
        if (isInstalled)
            Log.Info("->默认文件复制完毕");
    }

    private static Action<float> ShowPercentage(string step) => fraction =>
        CheckUpdateHint.instance?.SetHint(Invariant($"{step}{fraction * 100:0.00}%\n请不要退出！此过程不消耗流量。"));

    private IEnumerator ICopyDefaultAssets(string name)
    {
        var copy = Path.Combine(App.DataFolder, name);
        ShowStep("正在准备资源文件，请不要退出！此过程不消耗流量。");
        Log.Info("->开始复制文件");
        PendingFile.DeleteDrafts(App.DataFolder);
        // The packaged file is read at once, and its first percentage would replace the words before they were ever drawn.
        yield return Wait.Frame;
        yield return NetworkingTools.LoadAssetAndAsyncWrite(
            Path.Combine(App.PackagedFolder, name), copy, ShowPercentage("正在准备资源文件"),
            OnLoadError: () => failure = "无法复制资源文件。请确认安装完整，且存储空间充足。", OnLoadOver: null);
        if (failure is not null)
            yield break;

        Log.Info("->开始解压文件");
        ShowStep("正在解压资源文件，请不要退出！此过程不消耗流量。");
        var unpacking = ZIPTools.IUnpackFiles(copy, App.DataFolder, deleOnOver: true, ShowPercentage("正在解压资源文件"));
        yield return APIO.Attempt(unpacking, exception =>
        {
            Log.Error("解压文件出错：" + exception.Message);
            failure = "无法解压资源文件。请确认安装完整，且存储空间充足。";
        });
        if (failure is null)
            ShowStep("正在加载资源...");
    }
}
