using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Scene.Toolkit;

/// <summary>The projection of a close-up's camera.</summary>
public enum ProjectionType { Perspective, Orthographic }

/// <summary>A close-up, seen by a camera that is moved to a marker. The camera draws only while the window shows.</summary>
public sealed class UI_LittleWindow : Component
{
    public const int CameraID = 5215;

    public static UI_LittleWindow? Instance;

    [NotSaved] public Camera? camera;

    private const float UsualSize = 0.07f;
    private const float OrthographicReach = 0.45f;
    private const float PerspectiveReach = 20;

    private Routine? hiding;

    /// <summary>Looks from the object with that ID for <paramref name="time"/> seconds.</summary>
    public void Show(int id, float time, ProjectionType pt)
    {
        Show(id, pt, UsualSize);
        hiding = ToolScript.StartCoroutine(ToolScript.IEWaitFor(time, Return));
    }

    /// <summary>Looks from the object with that ID until <see cref="Return"/>.</summary>
    /// <param name="size">Half the height of an orthographic view, in metres.</param>
    public void Show(int id, ProjectionType pt, float size)
    {
        if (!camera.Exists() || ToolScript.GetObjByID(id)?.Transform is not { } marker)
            return;
        hiding?.Stop();
        camera.IsOrthographic = pt == ProjectionType.Orthographic;
        camera.FarPlane = camera.IsOrthographic ? OrthographicReach : PerspectiveReach;
        if (camera.IsOrthographic)
            camera.OrthographicSize = size;
        camera.Transform.SetPose(marker.Position, marker.Rotation);
        SetShown(true);
    }

    public void Return() => SetShown(false);

    protected override void Wake() => Instance = this;

    protected override void Start()
    {
        camera = ToolScript.GetObjByID<Camera>(CameraID);
        if (camera is not null && Owner.GetInChildren<RawImage>() is { RectTransform.Size: var size } picture)
            picture.Texture = camera.Target ??= new RenderTexture((int)size.X, (int)size.Y);
        Return();
    }

    protected override void OnDestroy()
    {
        camera?.Target?.Release();
        Forget(ref Instance);
    }

    private void SetShown(bool isShown)
    {
        camera.OrNull()?.Enabled = isShown;
        Owner.SetActive(isShown);
    }
}
