using System.Text.Json;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;

namespace Qalvin.Shell.Startup;

// Asking whether a newer version of the program has been released. The start-up itself does not.
public partial class AppAssetsManager
{
    private const float VersionListTimeout = 10;

    /// <summary>False while the question about a newer version waits for its answer.</summary>
    [NotSaved] public bool isSelectOnCheckApp = true;

    /// <summary>Has the hall offer the store when the last released version is newer than this one.</summary>
    public IEnumerator ICheckAPPLatestVersion()
    {
        yield return Wait.EndOfFrame;
        isSelectOnCheckApp = false;
        ShowStep("正在检查是否有新版本...");
        using var request =
            WebRequest.Get(Config.instance.GetServerAppAssetsPath() + "APPVersionConfig.json", VersionListTimeout);
        yield return request;
        CheckUpdateHint.instance?.DownHint();
        if (LatestVersionIn(request) is not { } latest || ApplicationTool.VersionCompare(App.Version, latest) != 1)
        {
            OnClickNoUpdateApp();
            yield break;
        }
        Log.Info("->检测到新版本");
        HotFixTool.ShowHallPanel("提示弹框Panel",
            ["popupMsgBox", "检测到新版本，为防止影响试用，请前往应用商店更新最新版本！", (Action)OnClickYesUpdateApp, (Action)OnClickNoUpdateApp]);
    }

    public void OnClickYesUpdateApp()
    {
        ApplicationTool.JumpMarketShop();
        isSelectOnCheckApp = true;
    }

    public void OnClickNoUpdateApp() => isSelectOnCheckApp = true;

    private static string? LatestVersionIn(WebRequest reply)
    {
        Log.Info(reply.Succeeded ? reply.Text : $"{reply.Url}：{reply.Error}");
        try
        {
            return reply.Succeeded ? (Json.Read<List<string>>(reply.Text) ?? []).Last() : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Info("检测新版本时出现错误：" + exception.Message);
            return null;
        }
    }
}
