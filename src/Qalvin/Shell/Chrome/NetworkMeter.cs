using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Shell.Chrome;

/// <summary>Tests for a network, and tells the student while there is none.</summary>
public static class NetworkMeter
{
    private const float RetrySeconds = 3;

    /// <summary>The result of the last test of <see cref="ICheckNetworkState"/>.</summary>
    public static bool NetworkConnections { get; private set; } = true;

    /// <summary>The test alone, without the hint.</summary>
    public static bool IsReachable => Network.CanReach(AppDataUrl.SeverIP);

    public static bool CheckNetworkState()
    {
        var isReachable = IsReachable;
        if (!isReachable)
            Log.Info("无网络连接。。。");
        ShowHint(!isReachable);
        return isReachable;
    }

    /// <summary>Waits, without limit, until there is a network.</summary>
    public static IEnumerator ICheckNetworkState()
    {
        for (var isFirstTest = true; !(NetworkConnections = IsReachable); isFirstTest = false)
        {
            if (isFirstTest)
                ShowHint(true);
            yield return Wait.RealSeconds(RetrySeconds);
        }
        ShowHint(false);
    }

    private static void ShowHint(bool show)
    {
        if (show)
            Hint_Top_UI.instance?.OpenHint("无网络连接,请重试!", down: false, 0, Hint_Top_UI.TopHintType.NetWorkHint);
        else
            Hint_Top_UI.instance?.DownHint(Hint_Top_UI.TopHintType.NetWorkHint);
    }
}
