using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>What one camera sees in one frame.</summary>
internal readonly struct View
{
    private readonly Matrix4x4 toPatch;

    /// <param name="scale">Pixels drawn for each pixel shown, each way.</param>
    /// <param name="patch">The shown pixels that are to be drawn; null for all.</param>
    /// <param name="origin">Where the drawn picture's bottom left corner lies in the frame buffer, in its pixels.</param>
    public View(Camera camera, int scale, Rect? patch = null, Vector2 origin = default)
    {
        (Camera, Scale, Eye, Rotation) = (camera, scale, camera.Transform.Position, camera.Transform.Rotation);
        Pixels = Rect.Between(
            Vector2.Round(camera.PixelRect.Min) * scale + origin, Vector2.Round(camera.PixelRect.Max) * scale + origin);
        var toCamera = Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
        ViewProjection = toCamera * Projection(camera);
        Patch = patch is { } part ? Cut(Rect.Between(part.Min * scale + origin, part.Max * scale + origin), Pixels) : Pixels;
        toPatch = ViewProjection
            * Matrix4x4.CreateTranslation(new Vector3(2 * (Pixels.Center - Patch.Center) / Pixels.Size, 0))
            * Matrix4x4.CreateScale(new Vector3(Pixels.Size / (Patch.Size + new Vector2(2)), 1));
    }

    public Camera Camera { get; }

    public int Scale { get; }

    public Vector3 Eye { get; }

    public Quaternion Rotation { get; }

    /// <summary>The part of the frame buffer that the view fills.</summary>
    public Rect Pixels { get; }

    /// <summary>The part of that which is drawn now.</summary>
    public Rect Patch { get; }

    public Matrix4x4 ViewProjection { get; }

    public bool Shows(SceneObject thing) => Layers.Holds(Camera.LayerMask, thing.Layer);

    /// <summary>False only for a box that lies wholly beyond one side of the patch.</summary>
    public bool MaySee(Bounds box)
    {
        var middle = Vector4.Transform(box.Center, toPatch);
        var half = box.HalfSize;
        var (x, y, z) = (toPatch.X * half.X, toPatch.Y * half.Y, toPatch.Z * half.Z);
        return Reaches(1) && Reaches(-1);

        bool Reaches(float side) => Vector3.GreaterThanOrEqualAll(
            Inside(middle, side) + Vector3.Abs(Inside(x, side)) + Vector3.Abs(Inside(y, side)) + Vector3.Abs(Inside(z, side)),
            Vector3.Zero);

        static Vector3 Inside(Vector4 clip, float side) => new Vector3(clip.W) + side * clip.AsVector3();
    }

    /// <summary>To the box's nearest point, so that what a vessel holds counts as farther than the vessel.</summary>
    public float DistanceTo(Bounds box) => Vector3.Distance(Eye, Vector3.Clamp(Eye, box.Min, box.Max));

    /// <summary>The length that one drawn pixel covers at that point.</summary>
    public float MetresPerPixel(Vector3 point) =>
        2 * Math.Abs(Vector4.Transform(point, ViewProjection).W) * HalfHeight(Camera) / Pixels.Height;

    /// <summary>The drawn pixels that hold the box, and <paramref name="margin"/> more on each side.</summary>
    public Rect PixelsAround(Bounds box, float margin)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = box.Min + box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2);
            var clip = Vector4.Transform(point, ViewProjection);
            if (clip.W <= 0)
                return Patch;
            var pixel = Pixels.Center + clip.AsVector2() / clip.W * Pixels.Size / 2;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Cut(Rect.Between(Vector2.Round(min - new Vector2(margin)), Vector2.Round(max + new Vector2(margin))), Patch);
    }

    private static Rect Cut(Rect rect, Rect limit) =>
        Rect.Between(Vector2.Clamp(rect.Min, limit.Min, limit.Max), Vector2.Clamp(rect.Max, limit.Min, limit.Max));

    private static float HalfHeight(Camera camera) =>
        camera.IsOrthographic ? camera.OrthographicSize : camera.HalfHeightSlope;

    // Left-handed, with depth from -1 to 1.
    private static Matrix4x4 Projection(Camera camera)
    {
        var (near, far, y) = (camera.NearPlane, camera.FarPlane, 1 / HalfHeight(camera));
        var x = y / camera.Aspect;
        return camera.IsOrthographic
            ? new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, 2 / (far - near), 0, 0, 0, (far + near) / (near - far), 1)
            : new Matrix4x4(x, 0, 0, 0, 0, y, 0, 0, 0, 0, (far + near) / (far - near), 1, 0, 0, 2 * far * near / (near - far), 0);
    }
}
