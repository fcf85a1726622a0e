using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Drawing;

/// <summary>Base of the tests that read drawn pixels: a small screen that shows 0.4 by 0.3 m about the origin.</summary>
public abstract class DrawingTest : IsolatedTest
{
    protected static Camera AddCamera(Color? background = null)
    {
        Screen.Resize(400, 300);
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = 0.15f,
            Background = CameraBackground.Color,
            BackgroundColor = background ?? Color.Black,
        });
        camera.Transform.Position = new Vector3(0, 0, -1);
        return camera;
    }

    protected static MeshRenderer Add(Shape shape, Material material, Vector3 at = default)
    {
        var thing = new Model("Thing").Add(shape, material).Build();
        Scenes.Active.Adopt([thing]);
        thing.Transform.Position = at;
        return thing.GetOrAdd<MeshRenderer>();
    }

    protected static Material Flat(Color color, BlendMode blend = BlendMode.Opaque) =>
        new() { Shading = Shading.Unlit, Color = color, Blend = blend };

    /// <summary>The colour that the picture has where the first camera sees that point.</summary>
    protected static Color At(Texture picture, float x, float y, float z = 0)
    {
        var pixel = Camera.Running[0].WorldToScreenPoint(new Vector3(x, y, z));
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>The letters of the channels that are clearly lit: "R", "RG" for yellow, "" for black.</summary>
    protected static string Hue(Color color) =>
        string.Concat("RGB".Where((_, channel) => color.ToVector()[channel] > 0.4f));
}
