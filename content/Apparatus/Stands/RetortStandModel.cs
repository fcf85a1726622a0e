using Qalvin.Authoring.Modelling;

namespace Qalvin.Content.Apparatus.Stands;

/// <summary>An iron stand. Its origin is under whatever its ring and its clamp hold; the rod stands behind that.</summary>
public static class RetortStandModel
{
    private const float RodZ = 0.095f;

    /// <summary>The top of the base plate.</summary>
    public const float PlateHeight = 0.014f;

    /// <summary>
    /// The bare stand, to be furnished and built. Only the plate has a collider, so what it holds can be clicked.
    /// </summary>
    public static Model Begin(float height = 0.55f) => new Model("铁架台").Shadow(0.5f, isRound: false)
        .Pickable(new Vector3(-0.07f, 0, -0.08f), new Vector3(0.07f, PlateHeight, 0.12f))
        .Add(Shape.Box(0.14f, PlateHeight, 0.2f, bevel: 0.005f).At(0, 0, 0.02f), Palette.Trim)
        .Add(Shape.Cylinder(0.01f, 0.008f, sides: 6).At(0, PlateHeight, RodZ), Palette.Steel)
        .Add(Shape.Cylinder(0.005f, height, bevel: 0.002f).At(0, 0.005f, RodZ), Palette.Steel);

    /// <summary>Adds the child "铁圈", with its origin in the middle of the ring.</summary>
    public static Model WithRing(this Model stand, float height, float radius = 0.03f)
    {
        Arm(stand.Part("铁圈", y: height), from: radius).Add(Shape.Torus(radius, 0.0028f), Palette.Steel);
        return stand;
    }

    /// <summary>Adds the child "铁夹", closed around a neck of that radius, with its origin between the jaws.</summary>
    public static Model WithClamp(this Model stand, float height, float radius = 0.0145f)
    {
        Shape Jaw(float inner, float outer, float tall) =>
            Shape.Extrude(tall, [.. Corner.Arc(0, 0, outer, -45, 45), .. Corner.Arc(0, 0, inner, 45, -45)])
                .Turned(90, 0, 0).MirroredX();
        var (side, fork) = (radius + 0.004f, radius + 0.028f);
        var finger = Shape.Tube(0.0025f, 0.01f, [new(side, 0, 0), new(side, 0, 0.8f * radius), new(0.002f, 0, fork)]);
        Arm(stand.Part("铁夹", y: height), from: fork)
            .Add(Jaw(radius, radius + 0.002f, 0.016f), Palette.RedRubber)
            .Add(Jaw(radius + 0.002f, side, 0.013f) + finger.MirroredX(), Palette.Steel)
            .Add(ThumbScrew.At(0, 0, fork - 0.008f), Palette.Brass);
        return stand;
    }

    private static Shape ThumbScrew =>
        (Shape.Cylinder(0.002f, 0.024f) + Shape.Box(0.018f, 0.009f, 0.003f, bevel: 0.0012f).At(0, 0.022f, 0)).Turned(0, 0, -90);

    private static Model Arm(Model holder, float from) => holder
        .Add(Shape.Rod(0.0035f, new Vector3(0, 0, from), new Vector3(0, 0, RodZ)), Palette.Steel)
        .Add(Shape.Box(0.022f, 0.024f, 0.03f, bevel: 0.003f).At(0, -0.012f, RodZ - 0.003f), Palette.Plastic(0x69737D))
        .Add(ThumbScrew.At(0, 0, RodZ), Palette.Brass);
}
