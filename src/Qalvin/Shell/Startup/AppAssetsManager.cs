using System.Security.Cryptography;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Texts;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;

namespace Qalvin.Shell.Startup;

/// <summary>The start-up: brings the app folder up to date, has the notices shown, and enters the hall.</summary>
public partial class AppAssetsManager : Component
{
    /// <summary>The stored version of the last start-up that reached the hall.</summary>
    public const string VersionKey = "AppVersion";

    private const float SplashSeconds = 1;
    private const float SettleSeconds = 0.2f;

    /// <summary>The packaged archive of the app folder.</summary>
    public string AppDefaultAssetsName = "AppAssets.zip";

    /// <summary>Shown until the hall is.</summary>
    public SceneObject? Splash;

    public StartupErrorPanel? ErrorPanel;

    /// <summary>Raised when the hall's assembly is loaded and its packages have been asked for.</summary>
    public Action? OnMianAssetsLoadEnd;

    [NotSaved] public bool IsNewInstall;

    /// <summary>What the student is told when this start-up cannot reach the hall.</summary>
    private string? failure;
    private bool hasAskedForNotices;

    public static AppAssetsManager? instance { get => field.OrNull(); private set; }

    private static string AppFolder => Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.IO);

    public void CheckUpdateAPPConfig() => StartRoutine(ILoadAssets());

    /// <summary>True on a fresh install and after an upgrade.</summary>
    public bool CheckIsNewInstall() => Prefs.GetString(VersionKey) != App.Version;

    protected override void Wake() => instance = this;

    private static void ShowStep(string text) => CheckUpdateHint.instance?.OpenHint(text);

    /// <summary>The first use of the XML reader and of signatures is slow, and the splash has time to spare.</summary>
    private static Task WarmUp()
    {
        XmlTool.DeserializeXML<List<AppNoticeHint.NoticeXML>>("<ArrayOfNoticeXML><NoticeXML /></ArrayOfNoticeXML>");
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        key.ImportSubjectPublicKeyInfo(key.ExportSubjectPublicKeyInfo(), out _);
        return Task.CompletedTask;
    }

    private IEnumerator ILoadAssets()
    {
        failure = null;
        MainThread.RunInBackground(WarmUp);
        yield return Wait.Seconds(SplashSeconds);
        IsNewInstall = CheckIsNewInstall();
        if (IsNewInstall)
            yield return ICopyDefaultAssets(AppDefaultAssetsName);
        else if (!LogininfoTool.IsTestIDOnPlayerPrefs())
            yield return ICheckUpdateAPPConfig();

        yield return ICheckAPPNotice();
        if (failure is null)
            yield return ILoadLocalAssets();
        if (AppNoticeHint.instance is { NoticeComplete: false } notices)
            yield return Wait.Until(() => notices.NoticeComplete);
        yield return Wait.Seconds(SettleSeconds);
        if (failure is null)
            EnterHall();

        CheckUpdateHint.instance?.DownHint();
        if (failure is null)
            Prefs.SetString(VersionKey, App.Version);
        else
            OfferRetry(failure);
    }

    private IEnumerator ICheckAPPNotice()
    {
        yield return Wait.EndOfFrame;
        if (!hasAskedForNotices && AppNoticeHint.instance is { } notices)
            StartRoutine(notices.ILoadXMLConfigFile());
        hasAskedForNotices = true;
    }

    private IEnumerator ILoadLocalAssets()
    {
        AppHotFixHandle.Instance?.LoadAssembly();
        if (AppHotFixHandle.Instance is not { isLoadHotFix: true })
        {
            failure = "实验大厅的程序文件缺失，或未通过安全校验。";
            yield break;
        }

        Config.instance.LoadUIassetBundle();
        Guard.Run(OnMianAssetsLoadEnd);
        var loads = Config.instance.InterfaceLoads;
        yield return Wait.Until(() => loads.All(load => load.isDone || load.Error is not null));
        if (!loads.All(load => load.isDone))
            failure = "实验大厅的资源文件缺失、已损坏，或未通过安全校验。";
    }

    private void EnterHall()
    {
        try
        {
            Config.instance.IntoLabHallPanle();
            Splash?.SetActive(false);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            failure = "实验大厅未能打开。";
        }
    }

    /// <summary>Without a stored version the next start-up restores the packaged app folder, which mends a damaged one.</summary>
    private void OfferRetry(string reason)
    {
        Prefs.Delete(VersionKey);
        foreach (var load in Config.instance.InterfaceLoads)
            load.assetBundle.OrNull()?.Unload(withAssets: true);
        ErrorPanel?.Show(reason, CheckUpdateAPPConfig);
    }
}
