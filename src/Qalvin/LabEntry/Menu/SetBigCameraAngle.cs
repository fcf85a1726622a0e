/*
 * Renders a second camera under the player into a texture that the drawer's image shows. Init
 * joins the two, a click on the button slides the drawer and switches the camera with it, and
 * LateUpdate turns the camera towards the point under the pointer while the drawer is open.
 */
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Viewer;

namespace Qalvin.LabEntry.Menu;

/// <summary>A drawer with an enlarged view of whatever the pointer is on.</summary>
[UI(UIPanelNameEnum.放大视角图_横板, 5)]
public sealed class SetBigCameraAngle : UIPanelBase
{
    /// <summary>The built-in render texture.</summary>
    public const string PictureName = "放大_H";

    /// <summary>The drawer's anchored X while it is closed.</summary>
    public const float ClosedX = -410;

    /// <summary>The drawer.</summary>
    public RectTransform? Raw;

    public RawImage? rawimage;
    public Button? button;

    [NotSaved] public Camera? viewCamera;

    /// <summary>The drawer is open.</summary>
    [NotSaved] public bool isray;

    public override void Init()
    {
        base.Init();
        var picture = BuiltIn.Get<RenderTexture>(PictureName);
        viewCamera = PlayerControl.instance?.Transform.Find("Main Camera/viewCamera")?.Get<Camera>();
        viewCamera?.Target = picture;
        rawimage?.Texture = picture;
        button?.Clicked.Add(OnClickArrowkey);
    }

    public void OnClickArrowkey()
    {
        isray = !isray;
        viewCamera?.Enabled = isray;
        // A click within the one-second slide would otherwise leave two tweens pulling the drawer
        // towards opposite ends.
        Tween.Kill(Raw);
        Raw?.MoveAnchoredXTo(isray ? 0 : ClosedX, 1).Unscaled();
    }

    protected override void LateUpdate()
    {
        // A ray that hits nothing leaves the camera at its last aim.
        if (isray && Camera.Main is { } main && Picker.Raycast(main.ScreenPointToRay(Input.PointerPosition)) is { } hit)
            viewCamera?.Transform.LookAt(hit.Point);
    }
}
