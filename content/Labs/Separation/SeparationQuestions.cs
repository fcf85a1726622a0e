/*
 * Supplies the lab's questions, grouped by the step before which they are asked. The pictures are
 * not loaded but drawn in code and encoded as PNG: Rotor shows where two tubes sit in the
 * centrifuge, Tube shows a liquid before or after a reagent. Each call of All draws them anew.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Teaching;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Separation;

/// <summary>The lab's question bank: four questions before the work begins, and more before two separations.</summary>
internal static class SeparationQuestions
{
    /// <summary>
    /// These count steps in the order SeparationSteps describes them, not by method name. Step 23
    /// adds sodium hydroxide although its method is IStep22, because acidifying the copper solution
    /// comes in between. Inserting a step earlier shifts the later two numbers.
    /// </summary>
    private const int Beginning = 1, BeforeSilver = 6, BeforeAluminium = 23;

    /// <summary>Pixels. Pictures are square, as their thumbnails are.</summary>
    private const int Side = 400;

    /// <summary>
    /// An option is wrong unless it is marked IsRight. In the rotor question that is three holes
    /// on, half a turn away from the first tube.
    /// </summary>
    public static Question[] All() =>
    [
        Question.SingleChoice(Beginning, "把两支质量相近的离心管放入六孔转子，哪一种放法是正确的？点击小图可以放大。",
            new("放在相邻的两个孔中") { Pictures = [Rotor(secondHole: 1)] },
            new("两管之间隔一个孔") { Pictures = [Rotor(secondHole: 2)] },
            new("放在正对的两个孔中", IsRight: true) { Pictures = [Rotor(secondHole: 3)] }),
        Question.MultipleChoice(Beginning, "下列离子中，哪些能与过量的氨水生成可溶的氨配离子？",
            new("Ag⁺", IsRight: true), new("Al³⁺"), new("Cu²⁺", IsRight: true), new("Fe³⁺")),
        Question.TrueOrFalse(Beginning, "滴加试剂时，应把滴管伸入离心管并靠在管壁上，以免液滴溅出。", isTrue: false),
        Question.Completion(Beginning, "向含 Ag⁺ 的溶液中滴加盐酸，生成的白色沉淀的化学式是 ______。", "AgCl"),

        Question.SingleChoice(BeforeSilver, "图 1 是硝酸铜溶液，加入过量的某种试剂后变成图 2 的深蓝色溶液。加入的是哪种试剂？",
            new("盐酸"), new("氨水", IsRight: true), new("硫氰化钾溶液"))
            with { Pictures = [Tube(0x7CC4F0, "加入前"), Tube(0x1B2FB8, "加入后")] },
        Question.ShortAnswer(BeforeSilver, "加入盐酸并离心之后，怎样检验 Ag⁺ 已经沉淀完全？", "向上层清液中再滴加一滴盐酸，不再出现浑浊")
            with { Points = 10 },

        Question.TrueOrFalse(BeforeAluminium, "Al(OH)₃ 是两性氢氧化物，能溶于过量的氢氧化钠溶液，因而可与 Fe(OH)₃ 分开。", isTrue: true),
    ];

    /// <summary>Seen from above, with one tube in the top hole and one that many holes further round.</summary>
    private static byte[] Rotor(int secondHole)
    {
        const float Middle = Side / 2f;
        var picture = new Artwork(Side, Side, Pen.Paper).Circle(Middle, Middle, 180, Color.Hex(0xC3CCD6))
            .Circle(Middle, Middle, 180, Pen.Muted, stroke: 4).Circle(Middle, Middle, 24, Pen.Muted);
        // Hole 0 is filled in every picture, so secondHole has to lie between 1 and 5 for two
        // tubes to appear.
        for (var hole = 0; hole < 6; hole++)
        {
            var (sin, cos) = MathF.SinCos(hole * MathF.Tau / 6);
            // Sine goes to x and negative cosine to y, as y grows downwards; hole 0 is thus at the
            // top and counting runs clockwise. With a middle of 200, hole 0 lies at (200, 84) and
            // hole 3 at (200, 316).
            var (x, y) = (Middle + 116 * sin, Middle - 116 * cos);
            if (hole == 0 || hole == secondHole)
                picture.Circle(x, y, 46, Pen.Accent).Text("离心管", x, y, 24, Color.White);
            else
                picture.Circle(x, y, 42, Pen.Paper).Circle(x, y, 42, Pen.Muted, stroke: 3);
        }
        return picture.ToTexture().EncodePng();
    }

    /// <summary>
    /// Later shapes cover earlier ones: the glass, its inside 4 pixels narrower on either side, the
    /// liquid from y = 150 down, then the highlight and the rim. The liquid shares the lower
    /// corners of the inside, so those points must be changed together.
    /// </summary>
    private static byte[] Tube(uint liquid, string caption) => new Artwork(Side, Side, Pen.Paper)
        .Fill(Pen.Muted, (156, 32), (244, 32), (244, 230), (210, 332), (190, 332), (156, 230))
        .Fill(Pen.Wash, (160, 32), (240, 32), (240, 229), (207, 328), (193, 328), (160, 229))
        .Fill(Color.Hex(liquid), (160, 150), (240, 150), (240, 229), (207, 328), (193, 328), (160, 229))
        .Box(170, 48, 8, 176, Color.White with { A = 0.5f }, radius: 4).Box(148, 24, 104, 10, Pen.Muted, radius: 5)
        .Text(caption, Side / 2f, 366, 28, Pen.Ink).ToTexture().EncodePng();
}
