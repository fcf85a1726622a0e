/*
 * Leads a client from its start to the hall by the presses a user would make, and offers the paths
 * and states that derived tests check. Install comes first in a scenario, since StartAgain expects
 * the consent to be stored already.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Desktop;
using Qalvin.Engine.Data;
using Qalvin.Shell.Startup;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Shell;

/// <summary>The roads through the start-up that other tests begin with.</summary>
public abstract class StartupTest : Journey
{
    protected static AppSite Server => new Site(SiteFolder).App;

    protected static string ServerFolder => Server.VersionFolder(Client.Version);

    protected static AppAssetsManager Startup => AppAssetsManager.instance ?? throw new InvalidOperationException("Not started.");

    /// <summary>
    /// False while there is no splash object yet; throws if no client was started.
    /// </summary>
    protected static bool IsInHall => Startup.Splash is { IsActive: false };

    protected static bool HasStoredVersion => Prefs.Has("AppVersion");

    protected static string OnDevice(string name) => Path.Combine(DataFolder, "AppAssets", name);

    /// <summary>A first start, against a site that the test may change.</summary>
    protected void Install()
    {
        // The site must be in place before the client starts and sends its first requests.
        UseOwnSite();
        StartClient();
        Click("同意");
        PassNotice();
    }

    protected void StartAgain()
    {
        StartClient();
        PassNotice();
    }

    protected void PassNotice()
    {
        Click("知道了");
        WaitUntil(() => IsInHall);
    }
}
