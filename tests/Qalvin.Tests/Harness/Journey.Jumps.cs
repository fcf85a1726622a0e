using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Tests.Harness;

// For checking that a jump in a lab on the older runtime puts the bench back.
public abstract partial class Journey
{
    /// <summary>Everything that shows on the bench, read from the scene and not through the snapshots.</summary>
    protected static List<string> BenchState() =>
    [
        .. SceneObject.Find("/模型")!.Subtree(includeInactive: false).Select(thing =>
        {
            var (mesh, place) = (thing.Get<MeshRenderer>(), thing.Transform);
            var looks =
                (mesh?.SharedMaterials ?? []).Select(look => $"{look.Color.ToHex()} {look.GetFloat(LiquidMaterial.Level):0.000}");
            return $"{place.Path} {Rounded(place.Position)} {Rounded(place.Up)} {Rounded(place.Right)} {mesh?.Enabled} "
                + $"{string.Join(' ', looks)} {thing.Get<TextMesh>()?.Text} {thing.Get<StepItem>()?.isAstir}";
        }).Order(StringComparer.Ordinal),
    ];

    /// <summary>Sets the current step going, and leaves it after that many seconds.</summary>
    protected void StartStep(float seconds)
    {
        Seconds(1.2f);
        ConfirmHints();
        OperateHighlighted();
        Seconds(seconds);
    }

    /// <summary>Picks a big step, such as "2、装样与安装", from the step list.</summary>
    protected void JumpTo(string bigStep)
    {
        if (!Sees(bigStep))
            Click(CaozuoTishi.instance!.bigstepBtn!);
        Click(bigStep);
        Seconds(1.2f);
        if (Sees(bigStep))
            Click(CaozuoTishi.instance!.bigstepBtn!);
    }

    private static Vector3 Rounded(Vector3 vector) => Vector3.Round(vector * 1000 + new Vector3(0.123f)) + Vector3.Zero;
}
