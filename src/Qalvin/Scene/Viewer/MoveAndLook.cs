using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Scene.Viewer;

/// <summary>
/// The guided tour: the camera on this object flies from one piece of apparatus to the next, and each flashes beside its name.
/// The tour's end is the signal that starts the experiment.
/// </summary>
public sealed class MoveAndLook : Component
{
    public const int ObjectID = 10;

    /// <summary>A stop's child that gives the camera's pose.</summary>
    public const string CameraMarker = "camPos";

    /// <summary>A stop's child beside which its name is shown.</summary>
    public const string NameMarker = "namePos";

    /// <summary>The tour has ended. Until then step objects ignore the pointer.</summary>
    public static bool noMainCamera;

    /// <summary>The current stop is flashing.</summary>
    public static bool IsOpenLight;

    /// <summary>
    /// Raised at each end of the tour, after its clean-up. A subscriber that throws keeps it from those after it.
    /// </summary>
    public Action? overRoam;

    [NotSaved] public List<AudioClip?> audioClips = [];

    /// <summary>The stops, in order.</summary>
    public SceneObject[] wuti = [];

    /// <summary>At the same positions, what to call the stops; one without a caption goes by its object's name.</summary>
    public string[] captions = [];

    private const float FlightSeconds = 1;
    private const float StopSeconds = 3;
    private const float OverViewer = 2;
    private const float UnderViewer = -1;

    private static MoveAndLook? _instance;

    private Camera? moverCamera;
    private Highlighter? hl;
    private Vector3 camera2Pos;
    private Quaternion camera2Rot;

    public static MoveAndLook? instance => _instance.OrNull() ?? ObjID.ObjIDDic.GetValueOrDefault(ObjectID)?.Get<MoveAndLook>();

    /// <summary>Runs the tour from its first stop.</summary>
    public void OpenMove()
    {
        Halt();
        moverCamera?.Depth = OverViewer;
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.漫游遮罩);
        noMainCamera = false;
        StartRoutine(IEveryMove());
    }

    public void Restart() => OpenMove();

    /// <summary>Ends the tour, paused or not, and hands the view to the student.</summary>
    public void FirstOver()
    {
        Time.Scale = 1;
        UIPanelManager.Instance?.ClosePanel(UIPanelNameEnum.漫游遮罩);
        LoadSceneControl.isloadMainScene = true;
        moverCamera?.Depth = UnderViewer;
        Halt();
        SetMoveCameraTranf(camera2Pos, camera2Rot, isTween: false);
        noMainCamera = true;
        PlayerControl.instance?.SetStartAngel();
        try
        {
            overRoam?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"overRoam出错：{exception.Message}{exception.StackTrace}");
        }
    }

    /// <summary>Aborts the tour without ending it, and kills every tween of the scene.</summary>
    public void CloseAllCon()
    {
        SetLight(false);
        SetMoveCameraTranf(camera2Pos, camera2Rot, isTween: false);
        StopAllRoutines();
        Tween.KillAll();
    }

    public void SetMoveCameraTranf(Vector3 pos, Quaternion rot, bool isTween)
    {
        Tween.Kill(Transform);
        if (isTween)
        {
            Transform.MoveTo(pos, FlightSeconds);
            Transform.RotateTo(rot.EulerAngles, FlightSeconds);
        }
        else
        {
            Transform.SetPose(pos, rot);
        }
    }

    public void SetLight(bool b)
    {
        IsOpenLight = b;
        if (b)
            hl?.StartFlashing();
        else
            hl?.StopFlashing();
    }

    /// <summary>Loads a clip for each stop, for a script that wants to play them.</summary>
    public void LoadAudio() =>
        audioClips.AddRange(Enumerable.Range(1, wuti.Length).Select(number => BuiltIn.Get<AudioClip>($"RoamAudio/{number}")));

    public void PrintObjs() => Log.Info(string.Concat(wuti.Select(stop => stop.Name + "\n")));

    protected override void Wake()
    {
        (IsOpenLight, noMainCamera, _instance, moverCamera) = (false, false, this, Get<Camera>());
        moverCamera?.Depth = OverViewer;
        (camera2Pos, camera2Rot) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnDestroy() => Forget(ref _instance);

    /// <summary>A press on a control, such as the pause button, is meant for that control.</summary>
    private static bool IsSkipPressed() =>
        Input.WasPressed(MouseButton.Left) && CanvasHits.Top(Input.PointerPosition)?.Owner.GetInParents<Selectable>() is null;

    private IEnumerator IEveryMove()
    {
        foreach (var (index, stop) in wuti.Index())
        {
            if (stop.OrNull()?.Transform.Find(CameraMarker) is { } view)
                yield return Visit(stop, view, captions.ElementAtOrDefault(index) ?? stop.Name);
            else
                Log.Warning($"Tour stop {index + 1} is missing or has no {CameraMarker}, and is left out.");
        }
        FirstOver();
    }

    private IEnumerator Visit(SceneObject stop, Transform view, string caption)
    {
        SetMoveCameraTranf(view.Position, view.Rotation, isTween: true);
        yield return Wait.Seconds(FlightSeconds);

        hl = stop.GetOrAdd<Highlighter>();
        SetLight(true);
        if (moverCamera?.WorldToScreenPoint((stop.Transform.Find(NameMarker) ?? stop.Transform).Position) is { } point)
            ShowObjInfo.instance?.Show(point.AsVector2(), caption);

        // Presses are looked for in every frame: not every frame has a physics step.
        for (var shown = Wait.Seconds(StopSeconds); !shown.IsDone && !IsSkipPressed();)
            yield return Wait.Frame;
        yield return Wait.PhysicsStep;
        LeaveStop();
    }

    private void LeaveStop()
    {
        SetLight(false);
        ShowObjInfo.instance?.OnExit();
    }

    private void Halt()
    {
        StopAllRoutines();
        Tween.Kill(Transform);
        LeaveStop();
    }
}
