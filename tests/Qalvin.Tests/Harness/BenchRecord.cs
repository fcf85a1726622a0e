using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Steps;

namespace Qalvin.Tests.Harness;

/// <summary>What can be seen of a lab's apparatus, a line for each active object, for comparing two moments.</summary>
public static class BenchRecord
{
    private static readonly string[] Levels =
        [LiquidMaterial.Level, LiquidMaterial.TotalLevel, LiquidMaterial.BoundaryLevel, LiquidMaterial.IsWorld];

    private static readonly string[] Colors =
        [Material.ColorProperty, Material.EmissionProperty, LiquidMaterial.UpperColor, LiquidMaterial.LowerColor];

    public static List<string> Take() =>
        [.. SceneObject.Find("/模型")!.Subtree(includeInactive: false).Select(Describe).Order(StringComparer.Ordinal)];

    /// <summary>The lines that have come or gone since an earlier record.</summary>
    public static List<string> ChangesSince(List<string> earlier)
    {
        var now = Take();
        return [.. now.Except(earlier), .. earlier.Except(now)];
    }

    private static string Describe(SceneObject thing)
    {
        var (place, mesh) = (thing.Transform, thing.Get<MeshRenderer>());
        var looks = (mesh?.SharedMaterials ?? []).SelectMany(look =>
            Levels.Select(name => $"{look.GetFloat(name):0.000}").Concat(Colors.Select(name => look.GetColor(name).ToHex())));
        var pose = new[] { place.Position, place.Up, place.Right, place.LocalScale }.Select(Rounded);
        return $"{place.Path} {string.Join(' ', pose)} {mesh?.Enabled} {string.Join(' ', looks)} "
            + $"{thing.Get<TextMesh>()?.Text} {thing.Get<EquipmentBase>()?.IsPower} {thing.Get<StepItem>()?.isAstir}";
    }

    // The odd offset keeps round measures away from the boundaries of the rounding, and adding zero drops a minus sign.
    private static Vector3 Rounded(Vector3 vector) => Vector3.Round(vector * 1000 + new Vector3(0.123f)) + Vector3.Zero;
}
