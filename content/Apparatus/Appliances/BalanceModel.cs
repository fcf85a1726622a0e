using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>The two balances. The origin of each is under the middle of its pan.</summary>
public static class BalanceModel
{
    public const string PowerKey = "电源键", TareKey = "去皮键";
    public const string RightDoor = "右门", LeftDoor = "左门";

    /// <summary>
    /// Markers of the electronic balance for a box of weighing paper: where it is held, and where its paper goes.
    /// </summary>
    public const string BoxPlace = "称量纸盒pos", PaperPlace = "称量纸pos";

    private const float Width = 0.19f, Deck = 0.062f, Front = -0.135f;

    /// <summary>The middle of the top of the pan.</summary>
    public static Pose Pan => new(0, Deck + 0.012f, 0);

    /// <summary>A top-loading balance, <see cref="DianZhiTianPing"/>.</summary>
    public static SceneObject Electronic()
    {
        var balance = Begin("电子天平", back: 0.085f, panRadius: 0.066f, "0.00", out var reading, out var power)
            .Marker(PaperPlace, Pan * new Vector3(0, 0.0005f, 0))
            .Marker(BoxPlace, Pan * new Vector3(0.125f, 0.02f, 0));
        return balance.BuildAs(new DianZhiTianPing { show = reading, Power = power });
    }

    /// <summary>
    /// An analytical balance, <see cref="FenXiTianPing"/>. Its chamber is 0.18 m wide and high. The side doors slide back;
    /// the right one is the first door.
    /// </summary>
    public static SceneObject Analytical()
    {
        const float Side = 0.09f, Tall = 0.18f, Deep = 0.085f;
        var balance = Begin("分析天平", back: 0.19f, panRadius: 0.044f, "0.0000", out var reading, out _);
        var glass = Palette.TintedGlass(Color.Hex(0xCDEBE6, 0.1f));
        var posts = Shape.Box(0.005f, Tall, 0.005f).At(Side - 0.002f, Deck, -Deep).MirroredX();
        var rails = Shape.Box(0.01f, 0.006f, 0.27f).At(Side, Deck + Tall, 0.048f).MirroredX()
            + Shape.Box(2 * Side, 0.006f, 0.005f).At(0, Deck + Tall, -Deep);
        var panes = Shape.Box(2 * Side, Tall, 0.002f).At(0, Deck, -Deep)
            + Shape.Box(2 * Side, 0.002f, 2 * Deep).At(0, Deck + Tall + 0.002f, 0);
        balance.Add(Shape.Box(0.174f, Tall + 0.012f, 0.1f, bevel: 0.006f).At(0, Deck - 0.005f, Deep + 0.05f), Palette.Housing)
            .Add(Shape.Panel(0.16f, Tall - 0.015f).At(0, Deck + Tall / 2, Deep - 0.0005f), Palette.Plastic(0x8C9BA8))
            .Add(posts + rails, Palette.Trim)
            .Add(panes, glass)
            .Print("分析天平  0.1 mg", 0.013f, Fittings.Lettering, new Vector3(0, Deck + Tall - 0.025f, Deep - 0.001f));

        return balance.BuildAs(new FenXiTianPing
        {
            show = reading,
            Door = Door(RightDoor, 1, FenXiTianPing.DoorShut, FenXiTianPing.DoorOpen),
            Door2 = Door(LeftDoor, -1, FenXiTianPing.Door2Shut, FenXiTianPing.Door2Open),
        });

        Transform Door(string name, int side, string shut, string open)
        {
            var place = new Vector3(side * (Side + 0.002f), Deck, 0);
            balance.Marker(shut, place).Marker(open, place with { Z = 0.14f });
            return balance.Part(name, place).Pickable(0.002f)
                .Add(Shape.Box(0.002f, Tall, 2 * Deep), glass)
                .Add(Shape.Box(0.012f, 0.06f, 0.009f, bevel: 0.003f).At(side * 0.006f, 0.06f, 0.012f - Deep), Palette.DarkPlastic)
                .Node.Transform;
        }
    }

    // The collider stops short of the keys and the doors.
    private static Model Begin(string name, float back, float panRadius, string zero, out TextMesh reading, out Transform power)
    {
        var slope = Fittings.Slope(Deck, Front);
        var pan = new Profile(
            (0, 0), (0.015f, 0), (0.015f, 0.008f), (panRadius, 0.008f), (panRadius, 0.012f, 0.002f), (0, 0.012f));
        var balance = new Model(name).Shadow(0.6f, isRound: false).Console(Width, Deck, Front, back)
            .Pickable(new Vector3(-0.085f, 0, -0.09f), new Vector3(0.085f, Pan.Position.Y, back))
            .Add(Shape.Cylinder(panRadius + 0.005f, 0.002f).At(0, Deck, 0), Palette.DarkPlastic)
            .Add(pan.Turn().At(0, Deck, 0), Palette.Metal(0xAEB6BE));
        reading = balance.Display("读数", zero, 0.098f, 0.03f, slope * new Vector3(0, 0, -0.0004f), Palette.GreenDigits);
        reading.Size = zero.Length > 4 ? 0.02f : 0.025f;
        balance.Print("g", 0.014f, Palette.GreenDigits, slope * new Vector3(0.0435f, -0.005f, -0.002f));
        power = balance.Key(PowerKey, "电源", slope * new Vector3(-0.071f, 0, 0), 0xD2402F).Node.Transform;
        balance.Key(TareKey, "去皮", slope * new Vector3(0.071f, 0, 0), 0x2F8F5B);
        return balance;
    }
}
