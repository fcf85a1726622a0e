using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>A renderer of the scenery, as it was when it was merged.</summary>
internal sealed class SceneryPiece(MeshRenderer renderer)
{
    private readonly int fingerprint = Fingerprint.Of(renderer);

    public MeshRenderer Renderer => renderer;

    /// <summary>Still showing, and just as it was merged.</summary>
    public bool IsIntact { get; private set; }

    /// <summary>What blends must be sorted among everything else, and so cannot be merged.</summary>
    public static bool Merges(Material material) =>
        material.Exists() && material is { Shading: Shading.Lit or Shading.Unlit, Blend: BlendMode.Opaque or BlendMode.Cutout };

    public void Check() => IsIntact = renderer.IsRunning && Fingerprint.Of(renderer) == fingerprint;
}
