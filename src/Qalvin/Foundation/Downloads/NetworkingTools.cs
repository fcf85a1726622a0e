using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Background;

namespace Qalvin.Foundation.Downloads;

/// <summary>
/// Downloads one package on the routine runner, keeps it loaded and serves its assets. The static part fetches files.
/// </summary>
public partial class NetworkingTools
{
    public NetworkingTools() { }

    public NetworkingTools(string loadPath, Action<Package> callback)
    {
        Log.Info(loadPath);
        LoadAssetBundle(loadPath, writePath: null, showProgress: null, onError: null, callback);
    }

    public NetworkingTools(string loadPath, Action? callback = null) =>
        LoadAssetBundle(loadPath, writePath: null, showProgress: null, onError: null, _ => callback?.Invoke());

    /// <summary>Also keeps the package in the file <paramref name="writePath"/>, when that is not empty.</summary>
    public NetworkingTools(string loadPath, string? writePath, Action<float>? showProgress, Action? OnLoadError, Action? callback)
    {
        Log.Info(loadPath);
        LoadAssetBundle(loadPath, writePath, showProgress, OnLoadError, _ => callback?.Invoke());
    }

    /// <summary>The package is loaded. Stays false after a failure, which sets <see cref="Error"/>.</summary>
    public bool isDone => assetBundle is not null;

    public string? Error { get; private set; }

    public Package? assetBundle { get; private set; }

    /// <summary>Null while no package is loaded.</summary>
    public T? LoadAsset<T>(string name) where T : EngineObject => assetBundle?.Get<T>(name);

    /// <inheritdoc cref="LoadAsset{T}(string)"/>
    public T[]? LoadAllAssets<T>() where T : EngineObject => assetBundle?.GetAll<T>();

    /// <summary>Sends a GET and drops the reply.</summary>
    public IEnumerator Get(string url, KeyValuePair<string, string>? header = null)
    {
        using var request = WebRequest.Get(url, header: header);
        yield return request;
    }

    private void LoadAssetBundle(string loadPath, string? writePath, Action<float>? showProgress, Action? onError,
        Action<Package> onLoaded)
    {
        Package? package = null;
        IEnumeratorTool.StartCoroutine(new Download(loadPath)
        {
            ChecksNetwork = true,
            Report = Fractions(showProgress),
            Inspect = bytes => (package = Package.Load(bytes, loadPath)) is null ? "The content is no package" : null,
            WritePath = writePath,
            Succeeded = () => onLoaded(assetBundle = package!), // Only what has passed the inspection succeeds.
            Failed = (reason, _) =>
            {
                package?.Unload(withAssets: true);
                Log.Error($"{loadPath}：{Error = reason}");
                onError?.Invoke();
            },
        }.Run());
    }
}
