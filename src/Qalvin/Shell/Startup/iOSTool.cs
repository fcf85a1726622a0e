using Qalvin.Engine;

namespace Qalvin.Shell.Startup;

/// <summary>Opens an app's page in the App Store.</summary>
public static class iOSTool
{
    public static void JumpiOSMarketShop(string appid) =>
        Devices.OpenAddress?.Invoke($"itms-apps://itunes.apple.com/cn/app/id{Uri.EscapeDataString(appid)}?mt=8");
}
