using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Modules;
using Qalvin.LabEntry.Teaching;
using Qalvin.LabEntry.Web;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;
using Qalvin.Shell.Voice;

namespace Qalvin.LabEntry;

// Hands the screen, the input and the sound from the hall to a lab, and back.
public sealed partial class LoadLabSceneControl
{
    private const string TransitionPanel = "场景过渡Panel";

    /// <summary>The hall's sky.</summary>
    public static Material? default_skybox;

    public static EventSystem? EventSystem_TestAppHall;

    /// <summary>The percentage on the hall's transition panel.</summary>
    public static Text? lable;

    private static Material? labSky;

    /// <summary>From the switch to a lab until the return; also between two module labs.</summary>
    private static bool isHallAway;

    public static IEnumerator EnterLabScene(Action<string, float>? progressHintOnLoadLab)
    {
        var load = Scenes.Load(LabScene, SceneMode.Additive);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Ready)
        {
            progressHintOnLoadLab?.Invoke("正在进入场景...", load.Progress);
            yield return Wait.PhysicsStep;
        }

        // The switch comes before the lab's components start, or what they create would belong to the hall and outlive the lab.
        Scenes.Entered += SwitchToLab;
        try
        {
            load.AllowActivation = true;
            yield return load;
        }
        finally
        {
            Scenes.Entered -= SwitchToLab;
        }

        if (load.Scene is null)
            OnUpLoadError($"加载场景出错：{LabScene}");
        yield return Wait.EndOfFrame;
    }

    /// <summary>Leaves the lab for the hall. A step that fails is logged, and the others still run.</summary>
    public static void RetureAppHallScenes()
    {
        if (HostingPage.Instance is { } page)
        {
            page.Close();
            return;
        }
        isHallAway = false;
        _instance?.StopAllRoutines();
        Action[] steps =
        [
            ActivateHallScene,
            CloseLabScene,
            () => EventSystem_TestAppHall.OrNull()?.Enabled = true,
            () => Scenes.Active.Sky = default_skybox,
            () => HotFixTool.CloseHallPanel(TransitionPanel),
            () => HallCanvas.instance?.OpenHallCanvas(),
            () => MModulesTools.MM_Enabled = false,
            () => SoundControl.instance?.OpenAudioListener(),
            DropLabContent,
            () => SetTheScreen(1),
            AndroidStatusBarMono.ShowStatusBar,
        ];
        Array.ForEach(steps, Guard.Run);
    }

    /// <summary>Goes from the running lab straight into another. An unknown lab leaves the student where they are.</summary>
    public static void UploadMModulesLab(string labid)
    {
        if (IsEntering)
            return;
        if (LabItemControl.GetLabItem(labid) is not { } next)
        {
            Log.Error($"The catalogue has no lab {labid}.");
            return;
        }

        Array.ForEach([ActivateHallScene, CloseLabScene, DropLabContent, ShowTransition], Guard.Run);
        LabItemControl.currentLabItemKey = labid;
        UploadLab(next, ChangeSliderValue, OnEnd: null);
    }

    public static void ChangeSliderValue(string _lable, float progress) => lable.OrNull()?.Content = Percent.Of(progress);

    /// <summary>-1 is landscape and 1 is portrait, each either way up; any other number changes nothing.</summary>
    public static void SetTheScreen(int order) => Screen.Orientation = order switch
    {
        -1 => ScreenOrientation.Landscape,
        1 => ScreenOrientation.Portrait,
        _ => Screen.Orientation,
    };

    /// <summary>Ends the running lab where there is no hall to show.</summary>
    internal static void DropLab()
    {
        isHallAway = false;
        CloseLabScene();
        DropLabContent();
    }

    protected override void Start() => (default_skybox, EventSystem_TestAppHall) = (Scenes.Active.Sky, EventSystem.Current);

    private static void SwitchToLab(LoadedScene scene)
    {
        if (scene.Name != LabScene)
            return;
        isHallAway = true;
        EventSystem_TestAppHall.OrNull()?.Enabled = false;
        Scenes.Active = scene;
        scene.Sky = labSky ?? scene.Sky;
        HallCanvas.instance?.CloseHallCanvas();
        SetTheScreen(-1);
        AndroidStatusBarMono.HiddenStatusBar();
        SoundControl.instance?.CloseAudioListener();
    }

    private static void ActivateHallScene() => Scenes.Active = Scenes.Find(HallScene) ?? Scenes.Active;

    private static void ShowTransition()
    {
        HallCanvas.instance?.OpenHallCanvas();
        HotFixTool.ShowHallPanel(TransitionPanel);
        lable = HallCanvas.instance?.GetChildComponent<Text>($"NormalNode/{TransitionPanel}/Slider/Lable");
    }

    /// <summary>The scene goes in the next frame. Until then it must neither show nor run, since its assets go at once.</summary>
    private static void CloseLabScene()
    {
        if (Scenes.Find(LabScene) is { } lab)
        {
            lab.Roots.ToList().ForEach(root => root.SetActive(false));
            Scenes.Unload(lab);
        }
        Time.Scale = 1;
    }

    private static void DropLabContent()
    {
        UIPanelManager.RemoveUIObjAssets(nameof(UIPanelNameEnum.开始原理图));
        // The registry comes first: it ends the packages' assets, which the cache would leave loaded.
        RemoveAllAssetBundles();
        AssetsManager.UnLoadAllAB();
        LoadTeachInfo.DropLabPages();
        (SceneAB, labSky) = (null, null);
    }
}
