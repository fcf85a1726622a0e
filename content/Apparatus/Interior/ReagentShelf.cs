/*
 * Puts two fixtures at the back of the bench: an open shelf unit with sockets and 26 stock
 * bottles, and a row of cupboards above it. AddTo places both, then hands the shelf to AddSockets
 * and AddBottles and the other fixture to AddCupboards. Boards and bottles take their heights from
 * Rise, while the 0.96 m of the unit is written out; it equals three times Rise and has to follow
 * it by hand.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Interior;

/// <summary>The shelves of stock bottles at the back of the bench, and the cupboards over them.</summary>
internal static class ReagentShelf
{
    private const float Width = 2.4f;
    private const float Depth = 0.15f;
    private const float Rise = 0.32f;
    private const int LabelsAcross = 4;

    /// <summary>
    /// The length must stay a multiple of LabelsAcross, because the label sheet's row count is an
    /// integer division: 12 / 4 gives three rows, and a thirteenth entry would still give three,
    /// leaving its label no cell.
    /// </summary>
    private static readonly (string Name, string Formula, uint Color)[] Stock =
    [
        ("硫酸铜", "CuSO₄", 0x3E93D6), ("碘化钾", "KI", 0x6A3810), ("氯化钠", "NaCl", 0xEEF0EC), ("稀硫酸", "H₂SO₄", 0xB9CFD8),
        ("高锰酸钾", "KMnO₄", 0x55290E), ("碳酸钠", "Na₂CO₃", 0xEEF0EC), ("氯化铁", "FeCl₃", 0xD49A2A), ("乙醇", "C₂H₅OH", 0xB9CFD8),
        ("过氧化氢", "H₂O₂", 0x6A3810), ("硫酸镍", "NiSO₄", 0x4FAE86), ("氯化钙", "CaCl₂", 0xEEF0EC), ("碘水", "I₂", 0x55290E),
    ];

    private static readonly Profile Bottle =
        new((0.034f, 0), (0.034f, 0.095f), (0.028f, 0.11f), (0.015f, 0.119f), (0.014f, 0.13f));

    public static void AddTo(BakedScenery room)
    {
        var shelf = room.Fixture("试剂架", new Vector3(0.4f, Room.BenchHeight, Room.Inside.Max.Z - Depth / 2 - 0.01f));
        shelf.Paint(Shape.Panel(Width, 0.96f, 8, 12).At(0, 0.48f, Depth / 2), 0x9DB7C9)
            .Paint(Fixture.Block(0.03f, 0.96f, Depth).Row(2, Width), Benches.Carcass)
            .Solid(new Vector3(-Width / 2 - 0.01f, -0.1f, Depth / 2 - 0.005f), new Vector3(Width / 2 + 0.01f, 1.5f, Depth));
        foreach (var height in new[] { Rise, 2 * Rise })
        {
            // The board hangs below its nominal height, so its top is exactly where AddBottles
            // sets the bottles' feet.
            shelf.Paint(Fixture.Block(Width, 0.018f, Depth).At(0, height - 0.018f, 0), 0xF4F6F6)
                .Solid(new Vector3(-Width / 2, height - 0.018f, -Depth / 2), new Vector3(Width / 2, height, Depth / 2));
        }
        AddSockets(shelf);
        AddBottles(shelf.Model);
        AddCupboards(room.Fixture("吊柜", new Vector3(0.4f, Room.BenchHeight + 0.96f, Room.Inside.Max.Z - 0.09f)));
    }

    private static void AddSockets(Fixture shelf)
    {
        static Shape Each(Shape socket) => socket.Row(2, 0.09f).Row(2, 1.7f).At(-0.2f, 0.15f, Depth / 2);
        var slots = Shape.Panel(0.004f, 0.012f).Row(2, 0.022f).At(0, 0.032f, 0) + Shape.Panel(0.004f, 0.012f).At(0, 0.054f, 0);
        shelf.Paint(Each(Shape.Box(0.084f, 0.084f, 0.016f, bevel: 0.003f)), 0xFAFBFC)
            .Paint(Each(slots.At(0, 0, -0.009f)), 0x2B3138);
    }

    // Stock is only ever seen from afar, so the bottles are opaque and all labels share one picture.
    private static void AddBottles(Model shelf)
    {
        var cells = new Vector2(LabelsAcross, Stock.Length / LabelsAcross);
        var sheet = new Artwork(256 * (int)cells.X, 144 * (int)cells.Y, Color.White);
        foreach (var (i, (name, formula, _)) in Stock.Index())
            sheet.Inset(Markings.ReagentLabel(name, formula), 256 * (i % LabelsAcross), 144 * (i / LabelsAcross));
        var labels = sheet.ToMaterial();

        var cap = new Profile((0.018f, 0.124f), (0.018f, 0.145f), (0, 0.145f)).Turn(sides: 10);
        for (var place = 0; place < 26; place++)
        {
            // The step of 5 shares no factor with the 12 stock entries, so twelve places running
            // show twelve different reagents: 0, 5, 10, 3 and so on.
            var (row, column, kind) = (place / 13, place % 13, place * 5 % Stock.Length);
            // The integer division opens a 0.24 m gap after four columns: in the lower row column
            // 3 stands at -0.735 and column 4 at -0.38.
            var at = new Vector3(-1.08f + 0.115f * column + 0.24f * (column / 4) + 0.07f * row, Rise * (row + 1), 0);
            // Pictures are laid out from the top but texture coordinates rise from the bottom, so
            // the row is flipped: kind 0, drawn top left, gets cell (0, 2) of the 4 by 3 sheet.
            var cell = new Vector2(kind % LabelsAcross, cells.Y - 1 - kind / LabelsAcross);
            var label = Bottle.Patch(0.028f, 0.07f, degrees: 120).Map(vertex => vertex with { Uv = (cell + vertex.Uv) / cells });
            // Scaling comes before the move, so the foot stays on the board at all three sizes:
            // 1.2, 1.05 and 0.9.
            Shape Stood(Shape shape) => shape.Scaled(1.2f - 0.15f * (kind % 3)).At(at);
            shelf.Add(Stood(Bottle.Turn(sides: 12)), Palette.Glossy(Stock[kind].Color))
                .Add(Stood(cap), Palette.Glossy(kind % 4 == 2 ? 0xC2412Du : 0x2B3138u))
                .Add(Stood(label), labels);
        }
    }

    private static void AddCupboards(Fixture cupboards)
    {
        const float Tall = 0.6f, Deep = 0.18f, Door = Width / 6;
        // Takes the right-hand leaf of a pair. Three mirrored pairs, 0.8 m apart, make six doors
        // of 0.4 m across the width.
        static Shape Fronts(Shape right) => right.MirroredX().Row(3, 2 * Door).At(0, 0, -Deep / 2 - 0.008f);
        cupboards.Paint(Fixture.Block(Width + 0.03f, Tall, Deep), Benches.Carcass)
            .Paint(Fronts(Benches.Leaf(Door - 0.012f, Tall - 0.03f).At(Door / 2, 0.015f, 0)), 0xF7F8F8)
            .Paint(Fronts(Shape.Panel(Door - 0.14f, Tall - 0.15f).At(Door / 2 + 0.01f, Tall / 2, -0.009f)), 0xB4CCDA)
            .Paint(Fronts(Benches.Handle.At(0.04f, 0.06f, 0)), 0x4C565F)
            .Solid(new Vector3(-Width / 2, 0, -Deep / 2), new Vector3(Width / 2, Tall, Deep / 2));
    }
}
