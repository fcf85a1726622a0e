using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>Polymer test pieces. They lie along X, and what a machine takes off them are parts for a script to hide.</summary>
public static class SpecimenModels
{
    /// <summary>The child that holds all of a specimen's looks, so that it can be hidden and still be a step object.</summary>
    public const string Body = "试样";

    /// <summary>Parts of the body: the sprue with its runner, and the group of what is milled away.</summary>
    public const string Sprue = "浇道", Waste = "余量";

    public const float BarLength = 0.08f, BarWidth = 0.01f, BarThickness = 0.004f;
    public const float BlankWidth = 0.03f, BlankThickness = 0.012f, WaistWidth = 0.012f;

    /// <summary>Along the dumbbell, from its middle: where the waist ends and where the grips begin.</summary>
    public const float WaistEnd = 0.018f, GripStart = 0.029f;

    public static Finish Polypropylene => Palette.Plastic(0xF08A3C);

    public static Finish Foam => Palette.Matt(0xF3E7BE);

    public static Vector3 SprueFoot => new(0.058f, 0, 0);

    /// <summary>An impact bar as it leaves the mould.</summary>
    public static Shape Moulding => Shape.Box(BarLength, BarThickness, BarWidth) + SprueShape;

    private static Shape SprueShape => Shape.Box(0.02f, 0.003f, 0.004f).At(0.05f, 0, 0)
        + Shape.Cone(0.004f, 0.002f, 0.028f, sides: 8).At(SprueFoot);

    public static Shape Pellets(float radius, float height) =>
        Heaps.Of(Shape.Box(0.007f, 0.004f, 0.005f), count: 80, radius, height);

    /// <summary>An 80 × 10 × 4 mm bar on its sprue, whose +Z edge takes a V notch 2 mm deep.</summary>
    public static SceneObject ImpactBar()
    {
        const float End = BarLength / 2, Edge = BarWidth / 2, Root = Edge - 0.002f, Mouth = 0.00083f;
        var bar = new Model("冲击样条").Pickable(new Vector3(-End, 0, -0.014f), new Vector3(0.062f, 0.02f, 0.014f));
        var half = Flat(BarThickness, (0, -Edge), (End, -Edge), (End, Edge), (Mouth, Edge), (0, Root));
        var body = bar.Part(Body).Add(half.MirroredX(), Polypropylene);
        body.Part(Sprue).Add(SprueShape, Polypropylene);
        body.Part(Waste).Part("缺口", z: Edge)
            .Add(Flat(BarThickness, (0, Root - Edge), (Mouth, 0), (-Mouth, 0)), Polypropylene);
        return bar.Build();
    }

    /// <summary>A foam bar from a <see cref="MouldModel"/> that holds a dumbbell.</summary>
    public static SceneObject FoamBlank()
    {
        const float End = 0.042f, Edge = BlankWidth / 2, Waist = WaistWidth / 2;
        var blank = new Model("发泡样坯").Pickable(new Vector3(-End, 0, -Edge), new Vector3(End, 0.02f, Edge));
        var quarter = Flat(BlankThickness, (0, 0), (End, 0), (End, Edge), (GripStart, Edge), (WaistEnd, Waist), (0, Waist));
        var body = blank.Part(Body).Add(quarter.MirroredX().MirroredZ(), Foam);

        const float Slice = WaistEnd / 3;
        var shoulder = Flat(BlankThickness, (0, Waist - Edge), (GripStart - WaistEnd, 0), (0, 0));
        var chip = Shape.Box(Slice, BlankThickness, Edge - Waist).At(0, 0, (Waist - Edge) / 2);
        (float X, Shape Shape)[] chips =
        [
            (-WaistEnd, shoulder.Scaled(-1, 1, 1)), (WaistEnd, shoulder),
            .. Enumerable.Range(0, 6).Select(i => ((i - 2.5f) * Slice, chip)),
        ];
        var waste = body.Part(Waste);
        foreach (var (i, (x, shape)) in chips.Index())
        {
            waste.Part($"后{i}", x, 0, Edge).Add(shape, Foam);
            waste.Part($"前{i}", x, 0, -Edge).Add(shape.Scaled(1, 1, -1), Foam);
        }
        return blank.Build();
    }

    /// <summary>A plate on y = 0 with an outline in X and Z.</summary>
    private static Shape Flat(float thickness, params Corner[] outline) =>
        Shape.Extrude(thickness, outline).Turned(90, 0, 0).At(0, thickness / 2, 0);
}
