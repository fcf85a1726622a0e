using Qalvin.Engine;
using Qalvin.Foundation.Panels;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.LabEntry.Web;

/// <summary>
/// Lets the scene "Main" take the hall's part: it enters the current lab from the lab's files, so that one packed scene serves
/// the hall and a web page alike.
/// </summary>
public sealed class LabOpener : Component
{
    /// <summary>Shown until the lab is there.</summary>
    public SceneObject? LoadingScreen;

    protected override void Start()
    {
        LoadLabSceneControl.Ac_OnUpLoadError += OnFailure;
        LoadLabSceneControl.UploadLab(
            LabItemControl.currentLabItem,
            (hint, progress) => ShowProgress.instance?.UpdateSlider(progress, hint),
            OnEnd: () => LoadingScreen?.SetActive(false));
    }

    protected override void OnDestroy() => LoadLabSceneControl.Ac_OnUpLoadError -= OnFailure;

    private static void OnFailure() => ErrorLoadTest.intance?.ShowErrorInfo("实验文件已损坏，无法打开。");
}
