/*
 * Takes the current lab from a click to its running scene, with progress shown on the bar.
 * OnClickBeginTest starts Enter, which fetches teaching info, loads the schematic package, then
 * the scene package, and finally the scene itself. Load and EnterScene hand failures to
 * ErrorOnLoad, which stops the routines and unloads what was gathered in the static package list.
 */
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Teaching;
using Qalvin.Shell.Chrome;

namespace Qalvin.Hall.Catalogue;

// The older way into a lab, under the app's progress bar. The hall's present screens use LoadLabSceneControl instead.
public partial class LabItemShowplane
{
    public static Package? SceneAB;

    /// <summary>What the panel has loaded; it stays until <see cref="RemoveAllAssetBundles"/>.</summary>
    public static readonly List<Package> assetBundles = [];

    private Routine? entry;

    private static CheckUpdateHint? Bar => CheckUpdateHint.instance;

    public static void AddAssetBundles(Package? ab)
    {
        // Load passes its result on unchecked, so null is skipped here; skipping duplicates keeps
        // each package to one Unload.
        if (ab is not null && !assetBundles.Contains(ab))
            assetBundles.Add(ab);
    }

    public static void RemoveAllAssetBundles()
    {
        // OrNull passes over packages that have already been destroyed.
        assetBundles.ForEach(package => package.OrNull()?.Unload(withAssets: true));
        assetBundles.Clear();
    }

    public void OnClickBeginTest()
    {
        // A null or finished entry allows a new start; a click during a running one is ignored, so
        // two entries never load side by side.
        if (LabItemControl.currentLabItem is { } lab && entry is not { IsDone: false })
            entry = StartRoutine(Enter(lab));
    }

    public void ErrorOnLoad()
    {
        StopAllRoutines();
        Bar?.DownHint();
        Hint_Top_UI.instance?.OpenHint("加载出错！请重试！或删除实验重新下载！", down: true, 3, Hint_Top_UI.TopHintType.Other);
        RemoveAllAssetBundles();
    }

    private IEnumerator Enter(LabItem lab)
    {
        Bar?.OpenHint("准备加载资源!");
        if (LoadTeachInfo.instance is { } teaching)
            yield return teaching.ILoadTeachInfoForLab(lab);

        var folder = Config.instance.GetLocalLabItemPath(Config.OperatingMode.www, lab);
        Log.Info("原理图path: " + folder + LoadLabSceneControl.SchematicPackage);
        yield return Load(folder + LoadLabSceneControl.SchematicPackage, share => Bar?.OpenHint("正在加载资源：" + share),
            package => UIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>()));
        // Both packages must be in before EnterScene, which loads the scene by name.
        yield return Load(folder + LoadLabSceneControl.ScenePackage, share => Bar?.SetHint("正在加载场景：" + share),
            package => SceneAB = package);
        yield return EnterScene();

        Bar?.DownHint();
        // Reached only after a successful entry, so a failed one leaves this object active.
        Config.instance.Owner.SetActive(false);
    }

    /// <summary>A failure ends the whole entry.</summary>
    private IEnumerator Load(string address, Action<string> report, Action<Package> take)
    {
        using var request = WebRequest.Get(address);
        yield return request.Polled(progress => report(Percent.Of(progress)));
        var package = request.ReadPackage();
        AddAssetBundles(package);
        if (package is null)
            ErrorOnLoad();
        else
            take(package);
        yield return Wait.EndOfFrame;
    }

    private IEnumerator EnterScene()
    {
        var load = Scenes.Load(LoadLabSceneControl.LabScene, SceneMode.Additive);
        load.AllowActivation = false;
        // With activation held back, loading is awaited only up to Ready; the rest completes once
        // activation is allowed below.
        while (load.Progress < SceneLoad.Ready)
        {
            Bar?.SetHint("正在进入场景：" + Percent.Of(load.Progress));
            yield return Wait.PhysicsStep;
        }
        load.AllowActivation = true;
        yield return load;
        if (load.Scene is null)
            ErrorOnLoad();
        yield return Wait.EndOfFrame;
    }
}
