using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Harness;

/// <summary>For a look at models on their own: <c>Studio.Show(beaker, flask); Screenshot("glassware");</c></summary>
public static class Studio
{
    private const float Gap = 0.03f;
    private const float Pitch = 20;

    /// <summary>Stands root objects, dormant or not, in a row on a dark table before a light wall, and frames them.</summary>
    public static Camera Show(params SceneObject[] things)
    {
        Scenes.Active.Adopt(things.Where(thing => thing.Scene is null));
        var right = 0f;
        foreach (var thing in things)
        {
            var own = BoundsOf(thing);
            thing.Transform.Position += new Vector3(right - own.Min.X, -own.Min.Y, -own.Center.Z);
            right += own.Size.X + Gap;
        }
        var all = things.Select(BoundsOf).Aggregate((a, b) => a.Union(b));
        AddTable(all);
        AddLight(0.4f, new Vector3(50, 30, 0));
        AddLight(0.15f, new Vector3(15, -60, 0));

        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera
        {
            FieldOfView = 30,
            Background = CameraBackground.Color,
            BackgroundColor = Color.Hex(0xDDE3E6),
        });
        camera.Transform.EulerAngles = new Vector3(Pitch, 0, 0);
        var height = Math.Max(all.Size.Y + all.Size.Z * 0.35f, all.Size.X / camera.Aspect);
        camera.Transform.Position = all.Center - camera.Transform.Forward * (height * 2.1f + all.HalfSize.Z);
        return camera;
    }

    private static Bounds BoundsOf(SceneObject thing) =>
        thing.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Union(b));

    private static void AddLight(float intensity, Vector3 angles) =>
        new SceneObject("Light").Add(new Light { Intensity = intensity }).Transform.EulerAngles = angles;

    // It ends a little behind the things, so that their upper halves are seen against the wall.
    private static void AddTable(Bounds things)
    {
        var back = things.Max.Z + things.Size.Y;
        Vector3[] corners = [new(-9, 0, -9), new(-9, 0, back), new(9, 0, back), new(9, 0, -9)];
        var table = new SceneObject("Table");
        table.Add(new MeshRenderer
        {
            Mesh = new Mesh(corners, [.. corners.Select(_ => Vector3.Up)], null, null, [0, 1, 2, 0, 2, 3]),
            Material = new Material { Color = Color.Hex(0x39434B) },
        });
        table.Add<Scenery>();
    }
}
