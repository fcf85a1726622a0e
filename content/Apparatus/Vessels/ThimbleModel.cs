using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A paper thimble for a Soxhlet extractor, thin enough to show its filling, and the block in which it stands.</summary>
public static class ThimbleModel
{
    public const float Radius = 0.0155f, Height = 0.09f;

    /// <summary>Hidden at first: the solid, which a script scales upwards, and the plug of cotton wool over it.</summary>
    public const string FillingName = "样品", PlugName = "脱脂棉";

    /// <summary>Where a thimble stands in its block.</summary>
    public static Pose Seat => new(0, 0.004f, 0);

    public static SceneObject Create(Color filling)
    {
        const float Full = 0.062f;
        var outside = new Profile((0, 0), (Radius, 0, 0.009f), (Radius, Height));
        var thimble = new Model("滤纸筒").Pickable(0.004f)
            .Add(outside.Hollow(0.0006f), Palette.TintedGlass(Color.Hex(0xF7F3E6, 0.36f), gloss: 0.05f));
        thimble.Part(FillingName).Inactive().Add(outside.Filling(0.0006f, top: Full), Palette.Powder(filling));
        thimble.Part(PlugName, y: Full + 0.005f).Inactive().Add(Shape.Sphere(Radius - 0.0012f).Scaled(1, 0.5f, 1), Palette.Paper);
        return thimble.Build();
    }

    public static SceneObject Block() => new Model("滤纸筒座").Shadow()
        .Add(new Profile((0, 0), (0.03f, 0), (0.028f, 0.018f, 0.004f), (0.017f, 0.018f), (0.017f, 0.004f), (0, 0.004f)).Turn(),
            Palette.Wood)
        .Build();
}
