using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>
/// The thimble of a Soxhlet extractor: a cup of thick, felted filter paper, flat-bottomed and opaque, so that its filling
/// shows only from above; and the block in which it stands.
/// </summary>
public static class ThimbleModel
{
    public const float Radius = 0.0155f, Height = 0.09f;

    /// <summary>Metres: the wall of a cellulose thimble is a millimetre or two thick, and its foot is pressed flat.</summary>
    private const float Wall = 0.0016f, Foot = 0.003f;

    /// <summary>Hidden at first: the solid, which a script scales upwards, and the plug of cotton wool over it.</summary>
    public const string FillingName = "样品", PlugName = "脱脂棉";

    /// <summary>Where a thimble stands in its block.</summary>
    public static Pose Seat => new(0, 0.004f, 0);

    public static SceneObject Create(Color filling)
    {
        // Filled to just below the mouth, so that the tea and the cotton over it can be seen from above.
        const float Full = 0.078f;
        var outside = new Profile((0, 0), (Radius, 0, Foot), (Radius, Height));
        var thimble = new Model("滤纸筒").Pickable(0.004f).Add(outside.Hollow(Wall), Palette.Matt(0xECE3CE));
        thimble.Part(FillingName).Inactive().Add(outside.Filling(Wall, top: Full), Palette.Powder(filling));
        thimble.Part(PlugName, y: Full + 0.005f).Inactive().Add(Shape.Sphere(Radius - 0.0012f).Scaled(1, 0.5f, 1), Palette.Paper);
        return thimble.Build();
    }

    public static SceneObject Block() => new Model("滤纸筒座").Shadow()
        .Add(new Profile((0, 0), (0.03f, 0), (0.028f, 0.018f, 0.004f), (0.017f, 0.018f), (0.017f, 0.004f), (0, 0.004f)).Turn(),
            Palette.Wood)
        .Build();
}
