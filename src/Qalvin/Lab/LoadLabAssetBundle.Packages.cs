/*
 * Keeps the loader's packages in one static registry, which IDownloadAB fills through
 * AddAssetBundles and the asset getters read through GetAssetBundle.
 */
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.LabEntry;

namespace Lab;

// The mirror of LoadLabSceneControl's registry. Here a package's name may be given without its extension.
public sealed partial class LoadLabAssetBundle
{
    public static readonly PackageRegistry assetBundles = [];

    /// <summary>
    /// A name that contains the extension anywhere is looked up as it stands, any other gets it
    /// appended. An empty name must stay empty, since ILoadAssets finds the manifest's package
    /// under "".
    /// </summary>
    public static Package? GetAssetBundle(string? name) =>
        assetBundles.Find(string.IsNullOrEmpty(name) || name.Contains(Package.Extension) ? name : name + Package.Extension);

    public static T? GetAssets<T>(string assetbundle, string asset) where T : EngineObject =>
        GetAssetBundle(assetbundle)?.Get<T>(asset);

    public static T[]? GetAllAssets<T>(string assetbundle) where T : EngineObject => GetAssetBundle(assetbundle)?.GetAll<T>();

    public static void AddAssetBundles(string name, Package? ab) => assetBundles.Register(name, ab);

    public static void RemoveAllAssetBundles() => assetBundles.UnloadAll();
}
