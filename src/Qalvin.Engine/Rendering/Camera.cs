namespace Qalvin.Engine.Rendering;

/// <summary>What a camera draws behind everything.</summary>
public enum CameraBackground { Sky, Color, Keep }

/// <summary>Looks along its object's +Z. Screen points are pixels from the bottom left, with the distance ahead as Z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private const float MostStretch = 2;

    private static readonly List<Camera> Cameras = [];

    /// <summary>The cameras that are enabled on active objects, in order of enabling.</summary>
    public static IReadOnlyList<Camera> Running => Cameras;

    /// <summary>The running camera tagged <see cref="MainTag"/> that was enabled last.</summary>
    public static Camera? Main => Cameras.FindLast(static camera => camera.Owner.Tag == MainTag);

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth { get; set => Change(ref field, value); }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set => Change(ref field, Math.Clamp(value, 1, 179)); } = 60;

    /// <summary>
    /// Width over height below which the camera keeps how much it shows across, not up and down: a narrower window then shows
    /// more above and below instead of cutting off the sides, up to twice as much, beyond which the picture would look
    /// stretched. At 0 the vertical field of view holds at every shape.
    /// </summary>
    public float KeepsWidthBelowAspect { get; set => Change(ref field, Math.Max(0, value)); }

    /// <summary>The tangent of half the vertical angle that a perspective camera shows now.</summary>
    public float HalfHeightSlope
    {
        get
        {
            var slope = MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
            return Aspect < KeepsWidthBelowAspect ? slope * Math.Min(MostStretch, KeepsWidthBelowAspect / Aspect) : slope;
        }
    }

    public bool IsOrthographic { get; set => Change(ref field, value); }

    /// <summary>Half the height of the orthographic view, in metres.</summary>
    public float OrthographicSize { get; set => Change(ref field, value); } = 5;

    public float NearPlane { get; set => Change(ref field, value); } = 0.02f;

    public float FarPlane { get; set => Change(ref field, value); } = 100;

    public int LayerMask { get; set => Change(ref field, value); } = Layers.AllMask;

    /// <summary>Shows the outlines of flashing <see cref="Highlighter"/>s, when it draws to the screen.</summary>
    public bool DrawsOutlines { get; set => Change(ref field, value); } = true;

    public CameraBackground Background { get; set => Change(ref field, value); }

    public Color BackgroundColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>The part of the screen or target that is drawn, in fractions of it.</summary>
    public Rect Viewport { get; set => Change(ref field, value); } = Rect.Unit;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set => Change(ref field, value); }

    public Rect PixelRect
    {
        get
        {
            var size = Target.Exists() ? new Vector2(Target.Width, Target.Height) : Screen.Size;
            return Rect.Between(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        return new Vector3(PixelRect.Center + local.AsVector2() / MetresPerPixel(local.Z), local.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 point)
    {
        var across = (point.AsVector2() - PixelRect.Center) * MetresPerPixel(point.Z);
        return Transform.Position + Transform.TransformDirection(new Vector3(across, point.Z));
    }

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point, NearPlane));
        return new Ray(origin, (ScreenToWorldPoint(new Vector3(point, NearPlane + 1)) - origin).Normalized);
    }

    protected override void OnEnable() => Cameras.Add(this);

    protected override void OnDisable() => Cameras.Remove(this);

    private float MetresPerPixel(float distance) =>
        2 * (IsOrthographic ? OrthographicSize : distance * HalfHeightSlope)
        / PixelRect.Height;
}
