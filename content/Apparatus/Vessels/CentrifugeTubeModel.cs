using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A numbered conical centrifuge tube with a cap. Its origin is its tip.</summary>
public static class CentrifugeTubeModel
{
    public const float Radius = 0.008f;
    public const float Height = 0.066f;
    private const float Wall = 0.0007f;

    private static readonly Profile Outside = new((0, 0), (0.0028f, 0, 0.003f), (Radius, 0.018f, 0.01f), (Radius, Height));

    /// <summary>The tube starts empty; the colours are those that its liquid and its precipitate will have.</summary>
    public static SceneObject Create(int number, Color? liquid = null, Color? precipitate = null)
    {
        var figure = new Artwork(64, 56, Color.White).Text($"{number}", 32, 28, 54, Palette.Ink);
        var tube = new Model($"离心管{number}").Pickable(margin: 0.004f).Shadow(0.3f)
            .Add(Outside.Hollow(Wall, rim: 0.0008f), Palette.Glass)
            .Label(Outside.Patch(0.049f, 0.06f, degrees: 96), figure)
            .Graduate(Outside, Wall, new Graduation(From: 2, To: 4, Step: 0.5f, NumberEvery: 2, Figures: 0.0026f))
            .Liquid("液体", Outside.Filling(Wall), liquid ?? Palette.Water)
            .Liquid("沉淀物", Outside.Filling(Wall - 0.0001f, top: 0.04f), precipitate ?? Color.Hex(0xF4F4F0));
        var cap = new Profile((Radius, 0), (Radius + 0.0014f, 0), (Radius + 0.0014f, 0.007f), (Radius, 0.008f), (0, 0.008f));
        tube.Part("盖子", y: Height - 0.003f).Add(cap.Turn(), Palette.Plastic(0xF08A24));

        var overMouth = new Vector3(0, Height + 0.012f, 0);
        tube.Marker("滴管Pos", Pose.Bringing(DropperBottleModel.DropperTip, overMouth, Quaternion.Identity));
        tube.Marker("洗瓶Pos", Pose.Bringing(WashBottleModel.Nozzle, overMouth, Quaternion.Euler(0, 0, 42)));

        // Another tube is held with its lip on the holder's origin. Rolling the holder by 30 degrees tips it past the level.
        var held = Pose.Bringing(new Vector3(Radius, Height, 0), Vector3.Zero, Quaternion.Euler(0, 180, -72));
        tube.Part("离心管Pos父物体", new Pose(-0.002f, Height + 0.004f, 0, yaw: 160)).Marker("离心管Pos", held);
        return tube.Build();
    }
}
