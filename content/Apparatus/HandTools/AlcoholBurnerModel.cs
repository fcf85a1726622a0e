/*
 * Builds the burner around its vertical axis, with the heights Neck and Wick placing the cap,
 * wick, flames and markers. The flames and the cap are named children and the markers named poses,
 * under names taken from the instrument classes, so those names are what ties model and instrument
 * together.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>An <see cref="AlcoholBurner"/>, capped. Its cap is put down, and a match is struck, to its right.</summary>
public static class AlcoholBurnerModel
{
    /// <summary>The height of the tip of the full flame.</summary>
    public const float FlameTop = Wick + 0.05f;

    private const float Neck = 0.058f, Wick = 0.086f;

    public static SceneObject Create()
    {
        var outside = new Profile((0, 0), (0.03f, 0, 0.004f), (0.044f, 0.03f, 0.022f), (0.012f, Neck, 0.008f), (0.012f, 0.07f));
        var holder = new Profile(
            (0.004f, 0.064f), (0.004f, 0.07f), (0.0125f, 0.07f), (0.0125f, 0.073f), (0.005f, 0.074f), (0.005f, 0.08f));
        // Runs down the axis and then along the bottom, 6 mm up, so that it lies in spirit filled
        // to 30 mm.
        var wick = Shape.Tube(0.003f, 0.014f,
            [new(0, Wick - 0.003f, 0), new(0, 0.02f, 0), new(0.016f, 0.006f, 0.004f), new(-0.012f, 0.006f, 0.014f)]);
        // The pick box ends at 54 mm, below the cap at 58, so that each can be picked separately.
        var burner = new Model("酒精灯").Shadow(0.35f)
            .Pickable(new Vector3(-0.04f, 0, -0.04f), new Vector3(0.04f, Neck - 0.004f, 0.04f))
            .Add(outside.Hollow(0.002f), Palette.Glass)
            .Add(holder.Turn(), Palette.Porcelain)
            .Add(wick, Palette.Paper)
            .Add(Shape.Cone(0.003f, 0.004f, 0.004f).At(0, Wick - 0.004f, 0), Palette.Rubber)
            .Liquid("酒精", outside.Filling(0.002f), Palette.Water, level: 0.03f);
        // Both flames start inactive, since the burner is capped.
        burner.Part(AlcoholBurner.FireName, y: Wick + 0.004f).Inactive().Flame(FlameTop - Wick);
        burner.Part(AlcoholBurner.SmallFireName, y: Wick + 0.002f).Inactive().Flame(0.03f);

        var cap = new Profile((0.0155f, 0), (0.0145f, 0.026f), (0.012f, 0.04f, 0.01f), (0, 0.042f));
        burner.MovingPart(AlcoholBurner.HatName, new Vector3(0, Neck, 0)).Pickable(0.002f)
            .Add(cap.Turn() + Shape.Torus(0.0155f, 0.0012f, sides: 16).At(0, 0.0012f, 0), Palette.Plastic(0x3F9A6B))
            .Node.Add<EquipmentBase>();
        // HatOn repeats the cap's starting position. HatAbove clears the full flame by 5 mm, and
        // HatAside is at y = 0 because the cap's origin is at its rim.
        return burner
            .Marker(AlcoholBurner.HatOn, 0, Neck, 0)
            .Marker(AlcoholBurner.HatAbove, 0, FlameTop + 0.005f, 0)
            .Marker(AlcoholBurner.HatAside, 0.09f, 0, -0.02f)
            .Marker(MatchStickBox.BoxPlace, 0.11f, 0.08f, 0.02f)
            .Marker(MatchStickBox.MatchPlace,
                Pose.Bringing(MatchboxModel.Head, new Vector3(0.005f, Wick, 0), Quaternion.Euler(0, 0, 12)))
            .BuildAs(new AlcoholBurner());
    }
}
