/*
 * Draws pictures in code and hangs three of them on the walls, while Campus returns its view as a
 * material for the caller. Each picture is painted in layers, later calls over earlier ones, in
 * pixels that count down from the top. Hang turns a finished picture into a framed panel of the
 * wanted width.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus.Interior;

/// <summary>The pictures on the walls, and the view from the windows.</summary>
internal static class Posters
{
    private static readonly Color Blue = Color.Hex(0x2F6FB5);

    // A dot is a gap; La and Ac stand for their series.
    private static readonly string[] Periods =
    [
        "H . . . . . . . . . . . . . . . . He",
        "Li Be . . . . . . . . . . B C N O F Ne",
        "Na Mg . . . . . . . . . . Al Si P S Cl Ar",
        "K Ca Sc Ti V Cr Mn Fe Co Ni Cu Zn Ga Ge As Se Br Kr",
        "Rb Sr Y Zr Nb Mo Tc Ru Rh Pd Ag Cd In Sn Sb Te I Xe",
        "Cs Ba La Hf Ta W Re Os Ir Pt Au Hg Tl Pb Bi Po At Rn",
        "Fr Ra Ac Rf Db Sg Bh Hs Mt Ds Rg Cn Nh Fl Mc Lv Ts Og",
    ];

    /// <summary>
    /// SafetyRules gives each entry a row of 72 pixels. The sixth is at 510 on a poster 560 high,
    /// so a seventh would need a taller one.
    /// </summary>
    private static readonly string[] Rules =
    [
        "穿实验服，戴护目镜", "实验室内严禁饮食", "取用试剂先看标签", "有毒气体用通风橱", "废液分类倒入回收桶", "离开前关好水电门窗",
    ];

    /// <summary>
    /// The offsets are to the middle of each picture, with z = 0 on the wall.
    /// </summary>
    public static void AddTo(BakedScenery room)
    {
        Hang(room.Fixture("元素周期表", Walls.Rear * new Vector3(-1.5f, 1.8f, 0)), PeriodicTable(), width: 1.9f);
        Hang(room.Fixture("安全守则", Walls.Right * new Vector3(-0.6f, 1.65f, 0)), SafetyRules(), width: 0.62f);
        Hang(room.Fixture("白板", Walls.Rear * new Vector3(0.85f, 1.6f, 0)), Whiteboard(), width: 1.7f);
    }

    /// <summary>Sky, hills and trees, with or without a college building among them.</summary>
    public static Material Campus(bool hasBuilding)
    {
        var view = new Artwork(640, 480, Color.White);
        // Bands of four pixels blend from the darker blue at the top to a pale horizon at 400.
        for (var y = 0; y < 400; y += 4)
            view.Box(0, y, 640, 4, Color.Lerp(Color.Hex(0x7DB8EC), Color.Hex(0xEAF4FA), y / 400f));
        var cloud = Color.Hex(0xF7FBFE);
        foreach (var (x, y) in new[] { (110, 70), (450, hasBuilding ? 190 : 50) })
            view.Box(x - 60, y, 150, 26, cloud, 13).Circle(x - 10, y + 2, 22, cloud).Circle(x + 28, y, 26, cloud);
        view.Fill(Color.Hex(0xB4CDD6), (0, 330), (120, 270), (260, 320), (470, 255), (640, 315), (640, 400), (0, 400));
        // Drawn after the hills and before the ground and the trees, which cover its foot.
        if (hasBuilding)
            view.Inset(Building(), 292, 262);
        view.Box(0, 400, 640, 80, Color.Hex(0xA3C980));
        // A fixed seed gives the same trees on each call, and the two views have different ones.
        // Adding or reordering draws in the loop changes the picture.
        var random = new Random(hasBuilding ? 4 : 9);
        for (var leaves = 0; leaves < 260; leaves++)
        {
            // Later circles are nearer: they sit lower, tend to be darker and cover the earlier
            // ones.
            var (x, nearness) = (random.Next(640), leaves / 260f);
            var green = Color.Lerp(Color.Hex(0x8DBB7E), Color.Hex(0x4F8F55), 0.6f * nearness + 0.4f * random.NextSingle());
            view.Circle(x, 375 + 70 * nearness + 26 * MathF.Sin(x / 34f) - (x < 220 ? 30 : 0), random.Next(10, 24), green);
        }
        return view.ToLuminousMaterial();
    }

    private static Artwork Building()
    {
        var building = new Artwork(266, 140).Box(8, 8, 250, 132, Color.Hex(0xE3CDB6)).Box(0, 0, 266, 10, Color.Hex(0xB57D68));
        // Eight windows to a row in three rows: the remainder gives the column and the quotient
        // the row.
        for (var window = 0; window < 24; window++)
            building.Box(22 + 29 * (window % 8), 24 + 34 * (window / 8), 18, 20, Color.Hex(0x8FB2CC));
        return building;
    }

    private static void Hang(Fixture poster, Artwork picture, float width)
    {
        // Follows the picture's proportions: 940 by 460 at a width of 1.9 is about 0.93 high.
        var height = width * picture.Height / picture.Width;
        // A box stands on its base, so it is lowered by half its height to centre it on the panel.
        // That leaves a border of 20 mm, with the picture 2 mm in front of the frame.
        poster.Paint(Shape.Box(width + 0.04f, height + 0.04f, 0.016f).At(0, -height / 2 - 0.02f, -0.008f), 0xAEB6BE)
            .Paint(Shape.Panel(width, height).At(0, 0, -0.018f), picture.ToLuminousMaterial());
    }

    private static Artwork PeriodicTable()
    {
        // The title is centred in the gap that the dots leave in the upper rows.
        var table = new Artwork(940, 460, Color.White).Text("元 素 周 期 表", 370, 80, 52, Blue);
        foreach (var (period, row) in Periods.Index())
        {
            // Numbered before the dots are filtered out, so that a symbol keeps its column: He
            // stays in column 17, at x = 870. A row therefore needs 18 entries.
            foreach (var (group, symbol) in row.Split(' ').Index().Where(cell => cell.Item != "."))
            {
                var (x, y) = (20 + 50 * group, 24 + 60 * period);
                // Coloured by column alone, counted from 0, so the last column has a colour to
                // itself.
                var block = group switch { < 2 => 0xF6B9A8u, < 12 => 0xB5D3F0u, < 17 => 0xF7E3A0u, _ => 0xBFE3B8u };
                table.Box(x, y, 47, 57, Color.Hex(block), 4).Text(symbol, x + 23.5f, y + 28, 25, Palette.Ink, room: 42);
            }
        }
        return table;
    }

    private static Artwork SafetyRules()
    {
        var poster = new Artwork(400, 560, Color.White).Box(0, 0, 400, 100, Blue).Text("实验室安全守则", 200, 50, 46, Color.White);
        foreach (var (i, rule) in Rules.Index())
        {
            var y = 150 + 72 * i;
            // Text is placed by its middle, so half the width, 15 pixels a character, is added to
            // line up the left edges at 86. Nine characters are centred at 221, and ten would just
            // fill the room of 300.
            poster.Circle(48, y, 20, Color.Hex(0xEBC545)).Text($"{i + 1}", 48, y, 26, Palette.Ink)
                .Text(rule, 86 + 15 * rule.Length, y, 30, Palette.Ink, room: 300);
        }
        return poster;
    }

    private static Artwork Whiteboard() => new Artwork(640, 380, Color.Hex(0xFCFDFD))
        .Text("仔细观察  如实记录", 320, 70, 44, Color.Hex(0xC2412D))
        .Text("Ag⁺ + Cl⁻ = AgCl↓", 320, 180, 38, Blue)
        .Text("Fe³⁺ + 3OH⁻ = Fe(OH)₃↓", 320, 260, 38, Blue);
}
