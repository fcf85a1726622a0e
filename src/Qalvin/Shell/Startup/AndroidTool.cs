using Qalvin.Engine;
using Qalvin.Foundation.Settings;

namespace Qalvin.Shell.Startup;

/// <summary>Opens an app's page in the store that the settings name.</summary>
public static class AndroidTool
{
    /// <summary>On a desktop the address alone decides which program opens it, so the market is only logged.</summary>
    public static void JumpAndroidMarketShop(string appPackage, string marketPackage = "")
    {
        var address = Deployment.Current.StoreAddress + Uri.EscapeDataString(appPackage);
        Log.Info($"Opening the store: {address} {marketPackage}".TrimEnd());
        Devices.OpenAddress?.Invoke(address);
    }
}
