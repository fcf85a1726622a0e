using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;

namespace Lab;

/// <summary>Obtains an access token of the speech service, for a lab's script. Neither keys nor token are ever logged.</summary>
public sealed class BaiduTools : Component
{
    public static BaiduTools? instance;

    /// <summary>The last token obtained.</summary>
    public static string token = "";

    /// <summary>The token request, once one of the "GetURL" operations has chosen it.</summary>
    public static string url = "";

    public static string APIKEY => Deployment.Current.Speech.ApiKey;

    public static string screctKey => Deployment.Current.Speech.SecretKey;

    public static void GetURL_OnEditor() => url = WebDataPath.GetBaiduToken(APIKEY, screctKey);

    /// <summary>Waits for a network as long as it takes. A reply without a token leaves the last one.</summary>
    public static IEnumerator IgetToken(string address)
    {
        while (!Network.CanReach(address))
        {
            Log.Info("当前设备或者服务器没有连接网络");
            yield return Wait.Seconds(1);
        }

        using var request = WebRequest.Get(address);
        yield return request;
        if (TokenResponse.TokenOf(request) is { } granted)
        {
            token = granted;
            Log.Info("<color=green>The speech service has granted a token.</color>");
        }
        else
        {
            Log.Error("The speech service has granted no token. " + request.Error);
        }
    }

    public void GetURL_OnNEW() => url = WebDataPath.GetBaiduToken();

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void getToken() { }

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);
}

/// <summary>The speech service's reply to a token request.</summary>
public sealed class TokenResponse
{
    public string? access_token;

    /// <summary>Null unless the finished request brought a token.</summary>
    public static string? TokenOf(WebRequest request) =>
        request.Succeeded && Json.TryRead<TokenResponse>(request.Text, out var reply)
        && reply.access_token is { Length: > 0 } token
            ? token
            : null;
}
