using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Scene.Viewer;

/// <summary>Binds the on-screen joystick, touch pad and view button to the viewer.</summary>
public sealed class TapkitControl : Component
{
    public static TapkitControl? Instance;

    public Joystick? etc_Stick;
    public TouchPad? etc_TouchPad;
    public Button? etc_Button;

    private static readonly float[] FieldsOfView = [35, 41, 15];

    private int viewId;

    /// <summary>Goes round a wide, a close and the usual field of view.</summary>
    public void ChageView()
    {
        viewId = (viewId + 1) % FieldsOfView.Length;
        // A flight to a step's view would overwrite it.
        Tween.Kill(Camera.Main);
        Camera.Main?.FieldOfView = FieldsOfView[viewId];
    }

    internal void ShowControls(bool areShown)
    {
        etc_Stick?.Owner.SetActive(areShown);
        etc_TouchPad?.Owner.SetActive(areShown);
    }

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        var rig = PlayerControl.instance?.Transform;
        etc_Stick?.AxisX.Target ??= rig;
        etc_Stick?.AxisY.Target ??= rig;
        etc_TouchPad?.AxisX.Target ??= rig;
        etc_TouchPad?.AxisY.Target ??= rig?.Find("Main Camera");
        etc_Button?.Clicked.Add(ChageView);
    }

    protected override void OnDestroy() => Forget(ref Instance);
}
