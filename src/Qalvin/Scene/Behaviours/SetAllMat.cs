/*
 * Sets blending, depth writing and queue on materials to match their transparency keyword.
 * GetAllMat passes the materials of the renderers it finds to SetMat, which tries each keyword in
 * SetMaterialRenderingMode; a recognised one goes on to Apply.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Behaviours;

/// <summary>Gives materials the kind of transparency that their keywords name.</summary>
public sealed class SetAllMat : Component
{
    private const string AlphaTest = "_ALPHATEST_ON";
    private const string AlphaBlend = "_ALPHABLEND_ON";
    private const string Premultiplied = "_ALPHAPREMULTIPLY_ON";

    // The numbers under which materials store blend factors.
    private const int Zero = 0, One = 1, SourceAlpha = 5, OneMinusSourceAlpha = 10;

    public void GetAllMat()
    {
        foreach (var material in SceneObject.FindAll<Renderer>().SelectMany(renderer => renderer.Materials))
            SetMat(material);
    }

    /// <summary>
    /// Order matters when a material has several mode keywords, because applying one switches the
    /// others off.
    /// </summary>
    public void SetMat(Material mat)
    {
        // By index: applying a mode switches other keywords off.
        for (var i = 0; i < mat.Keywords.Count; i++)
            SetMaterialRenderingMode(mat, mat.Keywords[i]);
    }

    /// <summary>
    /// Null or any other keyword leaves the material as it is.
    /// </summary>
    public void SetMaterialRenderingMode(Material material, string? renderingMode)
    {
        switch (renderingMode)
        {
            case AlphaTest:
                Apply(material, AlphaTest, BlendMode.Cutout, One, Zero);
                // Lower than the 3000 of the blended modes, which keeps cutouts ahead of them in
                // the queue.
                material.Queue = 2450;
                break;
            case AlphaBlend:
                Apply(material, AlphaBlend, BlendMode.Alpha, SourceAlpha, OneMinusSourceAlpha);
                material.Queue = 3000;
                break;
            case Premultiplied:
                Apply(material, Premultiplied, BlendMode.Premultiplied, One, OneMinusSourceAlpha);
                // Liquids ("Unlit/lab") keep the queue that orders them within their vessels.
                if (material.Shading != Shading.Liquid)
                    material.Queue = 3000;
                break;
        }
    }

    /// <summary>
    /// The factors weigh the new colour and the one already drawn. At alpha 0.25, SourceAlpha with
    /// OneMinusSourceAlpha gives a quarter new and three quarters old; premultiplied colours
    /// already contain alpha, so their source factor is One.
    /// </summary>
    private static void Apply(Material material, string keyword, BlendMode blend, int sourceFactor, int destinationFactor)
    {
        material.Blend = blend;
        material.SetFloat("_SrcBlend", sourceFactor);
        material.SetFloat("_DstBlend", destinationFactor);
        // Only cutouts write depth; a see-through surface that did so could hide what is drawn
        // behind it later.
        material.SetFloat("_ZWrite", blend == BlendMode.Cutout ? 1 : 0);
        foreach (var mode in (string[])[AlphaTest, AlphaBlend, Premultiplied])
            material.SetKeyword(mode, mode == keyword);
    }
}
