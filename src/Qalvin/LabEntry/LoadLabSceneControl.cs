using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.LabEntry;

/// <summary>
/// Takes the student from the hall into a lab and back. It lives in the hall's scene, which stays loaded beneath the lab's.
/// </summary>
public sealed partial class LoadLabSceneControl
{
    public const string HallScene = "TestAppHall";
    public const string LabScene = "HotFixScene";
    public const string ScenePackage = "hotfixscene.assetbundle";

    /// <summary>Holds the lab's own panels, among them the opening schematic.</summary>
    public const string SchematicPackage = "testpurpose.assetbundle";

    public const string SkyPackage = "skybox.assetbundle";
    public const string VoicePackage = "stepaudios.assetbundle";

    /// <summary>Packages that are loaded by a step of their own, by the script's host or by the app.</summary>
    public static readonly List<string> fixedassetbundles =
    [
        "uiassetbundle.assetbundle", "audios.assetbundle", "testui.assetbundle", SchematicPackage, ScenePackage,
        "HotFixScene.assetbundle", "labhotfixdll.assetbundle", "labhotfixpdb.assetbundle", "labhfd.assetbundle",
        "labhfp.assetbundle",
    ];

    /// <summary>An entry has failed, and what it had loaded is gone.</summary>
    public static Action? Ac_OnUpLoadError;

    /// <summary>The scene package that was loaded last.</summary>
    public static Package? SceneAB;

    private static LoadLabSceneControl? _instance;
    private static Routine? entry;

    public static LoadLabSceneControl? instance => _instance;

    public static bool IsEntering => entry is { IsDone: false };

    /// <summary>Starts entering the lab, unless an entry is under way. Progress is a hint and a fraction of that stage.</summary>
    public static void UploadLab(LabItem? labItem, Action<string, float>? progressHintOnLoadLab, Action? OnEnd)
    {
        if (!IsEntering)
            entry = _instance?.StartRoutine(IOnClickBeginTest(labItem, progressHintOnLoadLab, OnEnd));
    }

    /// <summary>Runs on <see cref="instance"/>: a failure ends it by stopping that component's routines.</summary>
    public static IEnumerator IOnClickBeginTest(LabItem? labItem, Action<string, float>? progressHintOnLoadLab, Action? OnEnd)
    {
        if (labItem is null)
            yield break;
        if (!SafePath.IsLabIdentifier(labItem.scan))
        {
            OnUpLoadError($"The lab {labItem.cName} has no usable identifier.");
            yield break;
        }

        if (LoadTeachInfo.instance is { } teaching)
            yield return teaching.ILoadTeachInfoForLab(labItem, progressHintOnLoadLab);
        yield return ILoadAssetbundle(labItem, SchematicPackage, "正在加载资源...", progressHintOnLoadLab, true, OfferPanels);
        foreach (var name in OtherPackagesOf(labItem))
        {
            Action<Package> take = name == SkyPackage ? TakeSky : AssetsManager.AddAssetBundlesToAssetDic;
            yield return ILoadAssetbundle(labItem, name, "正在加载其他资源...", progressHintOnLoadLab, false, take);
        }
        yield return ILoadScene(labItem, progressHintOnLoadLab);
        OnEnd?.Invoke();
    }

    /// <summary>Loads and registers a package of the lab. Without <paramref name="stopOnError"/> it is optional.</summary>
    public static IEnumerator ILoadAssetbundle(
        LabItem labItem, string assetsbundleName, string hintInfo, Action<string, float>? progressHintOnLoadLab,
        bool stopOnError, Action<Package>? OnAssetBundleLoadComplete)
    {
        using var request = WebRequest.Get(AddressOf(labItem, assetsbundleName));
        yield return request.Polled(progress => progressHintOnLoadLab?.Invoke(hintInfo, progress));
        if (request.ReadPackage() is { } package)
        {
            AddAssetBundles(assetsbundleName, package);
            OnAssetBundleLoadComplete?.Invoke(package);
        }
        else if (stopOnError)
        {
            OnUpLoadError(assetsbundleName + (request.Succeeded ? ": 加载的AB包为空！" : "：加载AB包时出错" + request.Error));
        }
    }

    public static IEnumerator ILoadScene(LabItem labItem, Action<string, float>? progressHintOnLoadLab)
    {
        using var request = WebRequest.Get(AddressOf(labItem, ScenePackage));
        yield return request.Polled(progress => progressHintOnLoadLab?.Invoke("正在加载场景...", progress));
        if (!request.Succeeded)
        {
            Log.Info(request.Error);
            OnUpLoadError("加载场景出错：" + request.Error);
            yield break;
        }

        AddAssetBundles("场景", SceneAB = request.ReadPackage());
        if (SceneAB is null)
            OnUpLoadError("加载场景出错：SceneAB 为空");
        else
            yield return EnterLabScene(progressHintOnLoadLab);
    }

    /// <summary>Loads the schematic's package alone. Progress is a hint and a percentage.</summary>
    public static IEnumerator ILoadTestPurpose(LabItem labItem, Action<string, string>? progress)
    {
        using var request = WebRequest.Get(AddressOf(labItem, SchematicPackage));
        Log.Info("原理图path: " + request.Url);
        yield return request.Polled(part => progress?.Invoke("正在加载资源...", Percent.Of(part)));
        if (request.ReadPackage() is not { } package)
        {
            OnUpLoadError("加载开局原理图出错：" + (request.Error ?? "加载的ab包为空"));
            yield break;
        }
        AddAssetBundles("开局原理图", package);
        OfferPanels(package);
    }

    /// <summary>Loads the step voices alone, if the lab has any. Progress is a hint and a percentage.</summary>
    public static IEnumerator ILoadStepAudios(LabItem labItem, Action<string, string>? progress)
    {
        using var request = WebRequest.Get(AddressOf(labItem, VoicePackage));
        Log.Info("音频文件path: " + request.Url);
        yield return request.Polled(part => progress?.Invoke("正在加载音频文件...", Percent.Of(part)));
        AddAssetBundles("步骤音频", request.ReadPackage());
    }

    /// <summary>Ends an entry and unloads what it had loaded; a scene that is being made ready goes with its package.</summary>
    public static void CancelUpLoad()
    {
        _instance?.StopAllRoutines();
        if (isHallAway)
            RetureAppHallScenes();
        else
            DropLabContent();
    }

    public static void OnUpLoadError(string error)
    {
        Log.Error(error);
        CancelUpLoad();
        Guard.Run(Ac_OnUpLoadError);
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    private static string AddressOf(LabItem lab, string file) =>
        Config.instance.GetLocalLabItemPath(Config.OperatingMode.www, lab) + file;

    private static List<string> OtherPackagesOf(LabItem lab) =>
    [
        .. (lab.NewAssetConfig?.Assets ?? []).Select(item => item.Name)
            .Where(name => name.Contains(Package.Extension) && !fixedassetbundles.Contains(name)),
    ];

    private static void OfferPanels(Package package) => UIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>());

    private static void TakeSky(Package package) => labSky = package.GetAll<Material>().FirstOrDefault();
}
