using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Toolkit;

/// <summary>The parent of the picture-in-picture views.</summary>
public sealed class CameraRenderPanel : Component
{
    public static CameraRenderPanel? Instance;

    /// <summary>Every view made so far, the destroyed ones too.</summary>
    [NotSaved] public List<CameraRenderItem> cameraRenderSet = [];

    /// <summary>With the four numbers below, what <see cref="Test"/> shows.</summary>
    public Camera? c;

    public float posx;
    public float posy;
    public int sizex = 500;
    public int sizey = 500;

    public CameraRenderItem ShowCamerRender(Camera camera, float posx, float posy, int sizex, int sizey)
    {
        var view = CameraRenderItem.CreatCameraRender(Transform, camera, posx, posy, sizex, sizey);
        cameraRenderSet.Add(view);
        return view;
    }

    /// <summary>Closes every view.</summary>
    public void Return() => cameraRenderSet.ForEach(view => view.OrNull()?.Owner.Destroy());

    /// <summary>Closes every view; the panel itself stays.</summary>
    public new void Destroy() => Return();

    public void Test()
    {
        if (c.Exists())
            ShowCamerRender(c, posx, posy, sizex, sizey);
    }

    protected override void Wake() => Instance = this;

    protected override void OnDestroy() => Forget(ref Instance);
}
