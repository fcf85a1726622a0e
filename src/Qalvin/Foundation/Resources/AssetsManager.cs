using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Files;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Foundation.Resources;

/// <summary>Keeps the running lab's packages by name, and builds the paths of its files.</summary>
public class AssetsManager : Component
{
    public static readonly Dictionary<string, Package> AssetDic = [];

    /// <summary>The lab scene's component, on which the background loads run.</summary>
    public static AssetsManager? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// A file of the running lab in the data folder; with <paramref name="IsWWW"/>, as an address for a request.
    /// </summary>
    public static string GetLabFilePath(string FileName, bool IsWWW)
    {
        var root = Config.DataRoot(IsWWW ? Config.OperatingMode.www : Config.OperatingMode.IO);
        return SafePath.Join(SafePath.LabFolder(root, LabItemControl.RunningScan), FileName);
    }

    public static string GetAssetPath(string ABName)
    {
        var path = GetLabFilePath(ABName, IsWWW: false) + Package.Extension;
        Log.Info("GetAssetPath修改");
        Log.Info(path);
        return path;
    }

    /// <summary>The lab's package of that name, in any letter case; loaded on first use. A failure is not remembered.</summary>
    public static Package? GetAsset(string assetName)
    {
        var key = assetName.ToLowerInvariant();
        if (!IsCached(key) && LoadAssetBundle(GetAssetPath(key)) is { } loaded)
            AssetDic[key] = loaded;
        return AssetDic.GetValueOrDefault(key).OrNull();
    }

    /// <summary>Caches a package that was loaded elsewhere, under its name without the extension.</summary>
    public static void AddAssetBundlesToAssetDic(Package? package)
    {
        if (!package.Exists() || AssetDic.ContainsValue(package))
            return;
        var key = package.Name.Replace(Package.Extension, "");
        if (!IsCached(key))
            AssetDic[key] = package;
    }

    /// <summary>With <paramref name="unload"/>, what was loaded from the package ends too.</summary>
    public static void UnLoadAB(string assetName, bool unload)
    {
        if (AssetDic.Remove(assetName, out var package))
            package.OrNull()?.Unload(withAssets: unload);
    }

    /// <summary>Empties the cache; what was loaded from the packages stays.</summary>
    public static void UnLoadAllAB() => AssetDic.Keys.ToList().ForEach(key => UnLoadAB(key, unload: false));

    // A package is always read whole, so the three ways of loading differ only in the number that they log.
    public static Package? LoadAssetBundle(string path) => LoadNow(path, "1");

    public static Package? LoadAssetBundleFromMemory(string path) => LoadNow(path, "2");

    public static Package? LoadAssetBundleFromStream(string path) => LoadNow(path, "3");

    public static void LoadAssetBundleAsync(string path)
    {
        Log.Info("4");
        Launch(IE_LoadAssetBundleAsync(path));
    }

    public static void LoadAssetBundleFromMemoryAsync(string path) => Launch(IE_LoadAssetBundleFromMemoryAsync(path));

    public static void LoadAssetBundleFromStreamAsync(string path) => Launch(IE_LoadAssetBundleFromStreamAsync(path));

    /// <summary>Loads in the background and caches the package under its full name, unless that is taken.</summary>
    public static IEnumerator IE_LoadAssetBundleAsync(string path)
    {
        var load = Package.LoadFileInBackground(path);
        yield return load;
        if (load.Package is not { } package)
            yield break;
        if (IsCached(package.Name))
            package.Unload(withAssets: true);
        else
            AssetDic[package.Name] = package;
    }

    /// <inheritdoc cref="IE_LoadAssetBundleAsync"/>
    public static IEnumerator IE_LoadAssetBundleFromMemoryAsync(string path) => IE_LoadAssetBundleAsync(path);

    /// <inheritdoc cref="IE_LoadAssetBundleAsync"/>
    public static IEnumerator IE_LoadAssetBundleFromStreamAsync(string path) => IE_LoadAssetBundleAsync(path);

    public static PackageLoad LoadAssetBundleFromStreamAsyncNoSave(string path) => Package.LoadFileInBackground(path);

    protected override void Wake() => Instance = this;

    private static bool IsCached(string key) => AssetDic.GetValueOrDefault(key).Exists();

    private static Package? LoadNow(string path, string way)
    {
        Log.Info(way);
        return Package.LoadFile(path);
    }

    private static void Launch(IEnumerator load)
    {
        if (Instance is null)
            Log.Error($"A background load needs an {nameof(AssetsManager)} in the scene.");
        Instance?.StartRoutine(load);
    }
}
