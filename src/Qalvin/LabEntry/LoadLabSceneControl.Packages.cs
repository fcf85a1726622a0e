using Lab;
using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.LabEntry;

// The running lab's packages, by file name or by a key such as "场景", so that others find them and leaving unloads them all.
public sealed partial class LoadLabSceneControl : Component
{
    public static readonly PackageRegistry assetBundles = [];

    /// <summary>The key is taken exactly; no extension is added.</summary>
    public static Package? GetAssetBundle(string name) => assetBundles.Find(name);

    public static T? GetAssets<T>(string assetbundle, string asset) where T : EngineObject =>
        GetAssetBundle(assetbundle)?.Get<T>(asset);

    public static T[]? GetAllAssets<T>(string assetbundle) where T : EngineObject => GetAssetBundle(assetbundle)?.GetAll<T>();

    public static void AddAssetBundles(string name, Package? ab)
    {
        assetBundles.Register(name, ab);
        LoadLabAssetBundle.AddAssetBundles(name, ab);
    }

    public static void RemoveAllAssetBundles()
    {
        assetBundles.UnloadAll();
        LoadLabAssetBundle.RemoveAllAssetBundles();
    }
}
