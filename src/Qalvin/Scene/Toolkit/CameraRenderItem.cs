/*
 * Builds a picture-in-picture view: CreatCameraRender copies a built-in template under the parent,
 * adds this component and calls Init, which points the camera at a new render texture and shows
 * that texture in the copy's MainImage. The view owns the texture and releases it in OnDestroy.
 */
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Scene.Toolkit;

/// <summary>A framed picture of what a camera sees. The camera draws only while the view exists.</summary>
public sealed class CameraRenderItem : Component
{
    public static string LoadPath = "Prefabs/CameraTextureItem";

    public int height;
    public int width;
    [NotSaved] public RenderTexture? renderTexture;
    public Camera? camera;
    public Image? OutLine;
    public Image? BG;
    public RawImage? MainImage;
    public RectTransform? MainRect;
    public Vector2 pos;

    private const int FrameWidth = 3;

    public static CameraRenderItem CreatCameraRender(
        Transform parent, Camera camera, float posx, float posy, int sizex, int sizey)
    {
        var template = BuiltIn.Get<SceneObject>(LoadPath) ?? throw new InvalidOperationException($"{LoadPath} is not built in.");
        var copy = template.Copy(parent);
        copy.Transform.LocalScale = Vector3.One;
        // The settings are assigned before Init runs, because it sizes the texture and the frame
        // from width and height.
        var view = copy.Add(new CameraRenderItem { camera = camera, pos = new(posx, posy), width = sizex, height = sizey });
        view.Init();
        return view;
    }

    public void Init()
    {
        Log.Info(Owner.Name);
        (OutLine, BG) = (Transform.Find("OutLine")?.Get<Image>(), Transform.Find("BG")?.Get<Image>());
        (MainImage, MainRect) = (Transform.Find("MainImage")?.Get<RawImage>(), Transform as RectTransform);

        renderTexture = new RenderTexture(width, height);
        // The target is set before the camera is enabled, so that this view never switches it on
        // without one.
        camera?.Target = renderTexture;
        camera?.Enabled = true;
        MainImage?.Texture = renderTexture;
        MainRect?.AnchoredPosition = pos;
        // The frame adds its width on both sides: a 500 by 500 picture gets a rectangle of 506 by
        // 506.
        MainRect?.SizeDelta = new Vector2(width + 2 * FrameWidth, height + 2 * FrameWidth);
    }

    protected override void OnDestroy()
    {
        // A newer view may have taken the camera over before this one is gone.
        if (camera.Exists() && camera.Target == renderTexture)
            (camera.Enabled, camera.Target) = (false, null);
        renderTexture?.Release();
    }
}
