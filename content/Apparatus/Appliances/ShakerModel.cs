/*
 * Builds the shaker from a few shared dimensions in metres. Create puts the fixed housing and
 * controls on the model, and makes the tray and the hood separate parts, so that they can move on
 * their own. Their names come from ShakingObj, so both sides agree on them.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>A water-bath shaker, <see cref="ShakingObj"/>, whose clear hood stands open on two columns.</summary>
public static class ShakerModel
{
    private const float Width = 0.25f, Depth = 0.19f, Deck = 0.1f, Tray = 0.066f;
    private const float Hood = 0.09f, Lift = 0.14f;

    /// <summary>The marker "槽/瓶位" is where a flask of up to 100 mL stands, and "入口" is before the open bath.</summary>
    public static SceneObject Create()
    {
        var shaker = new Model("水浴振荡器").Shadow(0.6f, isRound: false)
            .Pickable(new Vector3(-Width / 2, 0, -Depth / 2), new Vector3(Width / 2, Deck, Depth / 2))
            .Marker(Transfers.Inlet, 0, Deck + 0.012f, -Depth / 2 - 0.05f);
        AddHousing(shaker);
        AddControls(shaker);
        AddTray(shaker.Part(ShakingObj.GrooveName, y: Tray));
        AddHood(shaker.Part(ShakingObj.CoverName, y: Deck + Lift));
        // upPos repeats the hood's starting height, 0.1 + 0.14 = 0.24, and downPos is the deck at
        // 0.1, so a change to Deck or Lift reaches the hood and the script alike.
        shaker.Node.Add(new ShakingObj
        {
            offset = new Vector3(0.006f, 0, 0.001f),
            w = 18,
            upPos = Vector3.Up * (Deck + Lift),
            downPos = Vector3.Up * Deck,
        });
        return shaker.Build();
    }

    private static void AddHousing(Model shaker)
    {
        const float Wall = 0.018f, Floor = Tray - 0.008f;
        // The box is turned inside out first, so the face whose normal then points down is its
        // top, and removing that leaves the bath open. Testing before the turn would remove the
        // floor.
        var bath = Shape.Box(Width - 2 * Wall - 0.001f, Deck - Floor, Depth - 2 * Wall - 0.001f).At(0, Floor, 0);
        var walls = Shape.Box(Width, Deck - 0.014f, Wall, bevel: 0.004f).At(0, 0.014f, (Depth - Wall) / 2).MirroredZ()
            + Shape.Box(Wall, Deck - 0.014f, Depth, bevel: 0.004f).At((Width - Wall) / 2, 0.014f, 0).MirroredX();
        // These are 0.29 tall, so they reach 0.05 above the raised hood's lower edge, and 0.18
        // apart, like the brackets in AddHood that surround them.
        var columns = Shape.Cylinder(0.005f, Deck + Lift + 0.05f, bevel: 0.002f).Row(2, 0.18f);
        shaker.Add(walls, Palette.Housing)
            .Add(Shape.Box(Width + 0.004f, 0.016f, Depth + 0.004f, bevel: 0.004f).At(0, 0.004f, 0), Palette.Trim)
            .Add(Shape.Cylinder(0.011f, 0.005f, sides: 10).Row(2, Width - 0.05f).Row(2, 0, z: Depth - 0.05f), Palette.Rubber)
            .Add(bath.InsideOut().Without(vertex => vertex.Normal.Y < -0.5f), Palette.Plastic(0x98A2AB))
            .Add(columns.At(0, 0, Depth / 2 + 0.009f), Palette.Steel)
            .Liquid("水", bath.Scaled(0.995f, 1, 0.995f).At(0, 0.0005f, 0), Palette.Water, level: 0.026f);
    }

    private static void AddControls(Model shaker)
    {
        const float Front = -Depth / 2;
        // The dark plate is 0.003 thick and centred on Front, so its face is 0.0015 before it.
        // Captions at 0.0016 and displays at 0.002 lie just clear of it.
        shaker.Add(Shape.Box(0.2f, 0.046f, 0.003f, bevel: 0.0015f).At(0, 0.027f, Front), Palette.DarkPlastic)
            .Add(Shape.Cylinder(0.011f, 0.011f, bevel: 0.002f).Facing().At(0.073f, 0.05f, Front - 0.001f), Palette.Steel)
            .Print("水浴恒温振荡器", 0.011f, Palette.Ink, new Pose(0, 0.085f, Front))
            .Print("温度 °C", 0.008f, Color.White, new Pose(-0.058f, 0.034f, Front - 0.0016f))
            .Print("转速 r/min", 0.008f, Color.White, new Pose(0.012f, 0.034f, Front - 0.0016f));
        shaker.Display("温度", "25.0", 0.05f, 0.02f, new Pose(-0.058f, 0.055f, Front - 0.002f));
        shaker.Display("转速", "170", 0.05f, 0.02f, new Pose(0.012f, 0.055f, Front - 0.002f), Palette.GreenDigits);
    }

    private static void AddTray(Model tray)
    {
        // The clip bulges to 0.036 from the middle and closes to 0.031 at its top, to hold a flask
        // standing at the tray's origin. The turn by 45 degrees sets the four copies on the
        // diagonals.
        var clip = Shape.Tube(0.0013f, 0.006f, [new(0.034f, 0, 0), new(0.036f, 0.016f, 0), new(0.031f, 0.034f, 0)], sides: 5);
        tray.Marker("瓶位", 0, 0, 0)
            .Add(Shape.Box(0.19f, 0.003f, 0.13f).At(0, -0.003f, 0) + clip.Around(4).Turned(0, 45, 0), Palette.Steel);
    }

    /// <summary>
    /// The underside is left out, so the lowered hood is open to the bath.
    /// </summary>
    private static void AddHood(Model hood) => hood
        .Add(
            Shape.Box(Width - 0.012f, Hood, Depth - 0.012f, bevel: 0.01f).Without(vertex => vertex.Normal.Y < -0.9f),
            Palette.TintedGlass(Color.Hex(0x8FB8D6, 0.12f)))
        .Add(
            Shape.Box(Width - 0.006f, 0.008f, 0.01f).At(0, 0, Depth / 2 - 0.008f).MirroredZ()
            + Shape.Box(0.01f, 0.008f, Depth - 0.026f).At(Width / 2 - 0.008f, 0, 0).MirroredX()
            + Shape.Box(0.02f, 0.036f, 0.026f, bevel: 0.003f).Row(2, 0.18f).At(0, 0, Depth / 2 + 0.005f),
            Palette.Trim);
}
