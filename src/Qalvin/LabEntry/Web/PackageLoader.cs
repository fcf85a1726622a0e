using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Teaching;
using Qalvin.Steps;

namespace Qalvin.LabEntry.Web;

/// <summary>
/// What the loaders that work without the hall share: the address table, fetching a package, and entering "Main".
/// Their routines must run on the loader itself, since a failure ends them by stopping its routines.
/// </summary>
public abstract class PackageLoader : Component
{
    /// <summary>A built-in text: a key, "|" and a relative address on each line.</summary>
    public const string AddressTable = "txt/AB包资源路径";

    public const string FontKey = "字体", SchematicKey = "开局原理图", InterfaceKey = "UI预制体", SceneKey = "Main场景";
    public const string InterfacePackage = "testui.assetbundle";
    public const string MainScene = "Main";

    [NotSaved] public Dictionary<string, string> Assets_url = [];

    /// <summary>The progress that is shown while the scene loads.</summary>
    [NotSaved] public float sceneprogress = 0.01f;

    private TextAsset? assets_urlText;

    /// <summary>Reads the table. A line without an address is skipped, and the first line of a key holds.</summary>
    public void StartAssets_url()
    {
        assets_urlText ??= BuiltIn.Get<TextAsset>(AddressTable);
        Assets_url.Clear();
        foreach (var line in TextTable.Lines(assets_urlText?.Text ?? ""))
        {
            if (line.Split('|') is [var key, var address, ..])
                Assets_url.TryAdd(key, address);
        }
    }

    /// <summary>Puts every address of the table beneath that folder.</summary>
    public void SetAssets_url(string folder)
    {
        StartAssets_url();
        Assets_url = Assets_url.ToDictionary(entry => entry.Key, entry => $"{folder}/{entry.Value}");
        foreach (var (key, address) in Assets_url)
            Log.Info($"{key}：{address}");
    }

    /// <summary>Enters "Main" in place of the open scenes, once the bar has run to its end.</summary>
    public IEnumerator LoadScene()
    {
        var load = Scenes.Load(MainScene);
        load.AllowActivation = false;
        while (sceneprogress < 1 || load.Progress < SceneLoad.Ready)
        {
            sceneprogress = Math.Min(1, sceneprogress + Time.Delta * (load.Progress < SceneLoad.Ready ? 0.5f : 5));
            ShowProgress.instance?.UpdateSlider(sceneprogress, "正在进入场景");
            yield return Wait.Frame;
        }
        load.AllowActivation = true;
        yield return load;
        if (load.Scene is null)
            Fail("实验场景无法打开，请稍后重试。");
    }

    private protected static IEnumerator Fetch(string url, Action<Package> take, Action<float>? report = null)
    {
        if (string.IsNullOrEmpty(url))
            yield break;
        Log.Info("AB包路径：" + url);
        using var request = WebRequest.Get(url);
        yield return request.Polled(report ?? (_ => { }));
        if (request.ReadPackage() is { } package)
            take(package);
        else
            Log.Error($"{url} >>> {request.Error ?? "The content is no package"}");
    }

    private protected string AddressOf(string key) => Assets_url.GetValueOrDefault(key, "");

    /// <summary>Goes on only with a package that the lab cannot do without.</summary>
    private protected IEnumerator Require(Package? package, Action<Package>? use = null)
    {
        if (package is null)
        {
            Fail("实验资源加载失败，请检查网络连接后重试。");
            yield return Wait.Frame;
        }
        else
        {
            use?.Invoke(package);
        }
    }

    /// <summary>Tells the student, and ends the load at its next wait.</summary>
    private protected void Fail(string message)
    {
        ShowProgress.instance?.DownShowProgress();
        ErrorLoadTest.intance?.ShowErrorInfo(message);
        StopAllRoutines();
    }
}
