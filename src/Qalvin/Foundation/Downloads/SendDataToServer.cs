using Qalvin.Engine.Net;

namespace Qalvin.Foundation.Downloads;

/// <summary>Sends one GET or form POST and reports how it went.</summary>
public class SendDataToServer
{
    public Action? OnBegin;

    /// <summary>Gets the request once it has succeeded, before <see cref="OnEnd"/>.</summary>
    public Action<WebRequest>? OnEndReturnWeb;

    public Action? OnEnd;

    /// <summary>Gets the error text of a network failure or an HTTP error status.</summary>
    public Action<string>? OnError;

    public SendDataToServer() { }

    public SendDataToServer(Action? OnBegin, Action<WebRequest>? OnEndReturnWeb, Action<string>? OnError) =>
        (this.OnBegin, this.OnEndReturnWeb, this.OnError) = (OnBegin, OnEndReturnWeb, OnError);

    public SendDataToServer(Action? OnBegin, Action? OnEnd, Action<string>? OnError) =>
        (this.OnBegin, this.OnEnd, this.OnError) = (OnBegin, OnEnd, OnError);

    /// <summary>Posts the form, or sends a GET without one.</summary>
    /// <param name="timeout">Seconds for the whole request; 0 for no limit.</param>
    public IEnumerator UpLoadData(string url, WebForm? form, float timeout = 0)
    {
        OnBegin?.Invoke();
        using var request = form is null ? WebRequest.Get(url, timeout) : WebRequest.Post(url, form, timeout);
        yield return request;
        if (request.Error is { } error)
        {
            OnError?.Invoke(error);
            yield break;
        }
        OnEndReturnWeb?.Invoke(request);
        OnEnd?.Invoke();
    }

    /// <summary>Fetches a package, which <see cref="OnEndReturnWeb"/> takes with <see cref="WebRequest.ReadPackage"/>.</summary>
    public IEnumerator IGetAssetBundle(string url) => UpLoadData(url, form: null);
}
