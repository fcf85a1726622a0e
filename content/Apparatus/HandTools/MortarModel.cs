using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A porcelain mortar, <see cref="YanBo"/>, with its pestle leaning to the right. It pours to its left.</summary>
public static class MortarModel
{
    /// <summary>The marker about which the pestle circles when it grinds.</summary>
    public const string Middle = "研磨点";

    private const float Radius = 0.056f, Height = 0.046f, Floor = 0.008f;

    public static Vector3 Lip => new(-Radius - 0.007f, Height - 0.001f, 0);

    public static SceneObject Create()
    {
        var section = new Profile(
            (0, 0), (0.034f, 0), (0.034f, 0.006f), (0.052f, 0.02f, 0.03f), (Radius, Height, 0.003f), (0.05f, Height, 0.003f),
            (0.04f, Floor + 0.003f, 0.035f), (0, Floor));
        // The inside is darker than the glaze, so that the bowl shows its depth in a flat light.
        var bowl = section.Turn(sides: 28).Spouted(0.008f, 0.016f, halfAngle: 26)
            .Shaded(vertex => vertex.Normal.Y > 0.05f ? 0.72f + 5.5f * vertex.Position.Y : 1);
        var mortar = new Model("研钵").Shadow(0.55f).Add(bowl, Palette.Porcelain)
            .Pickable(new Vector3(-Radius, 0, -Radius), new Vector3(Radius, Height, Radius))
            .Marker(Middle, 0, Floor, 0)
            .Marker(YanBo.StrokeStart, 0.008f, 0.024f, 0)
            .Marker(YanBo.StrokeMiddle, -0.018f, 0.028f, 0)
            .Marker(YanBo.StrokeEnd, -0.032f, 0.04f, 0);
        mortar.Part(YanBo.PowderName, y: Floor + 0.002f).Inactive()
            .Add(Heaps.Granules(0.03f, 0.014f), Palette.Powder(Color.White));

        // The pestle's origin is the middle of its head.
        var pestle = new Profile(
            [.. Corner.Arc(0, 0, 0.013f, -90, 20), (0.0065f, 0.05f, 0.06f), (0.008f, 0.1f, 0.005f), (0, 0.102f)]);
        mortar.MovingPart(YanBo.PestleName, new Pose(new Vector3(0.012f, 0.0225f, 0), Quaternion.Euler(0, 0, -48)))
            .Pickable(0.003f)
            .Add(pestle.Turn(), Palette.Glossy(0xEDE8DA)).Node.Add<EquipmentBase>();
        return mortar.BuildAs(new YanBo());
    }
}
