/*
 * Reduces a material to the values that choose its shader variant and device state. Of derives
 * them all, and record equality then lets SceneryBatch group parts by style. Colour is left out,
 * so materials that differ only in colour share a style.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>All that decides how a material is drawn, except its colour. Surfaces of equal style can be drawn together.</summary>
internal readonly record struct SurfaceStyle(
    ShaderFeatures Features,
    BlendMode Blend,
    Texture? Picture = null,
    Vector2 Offset = default,
    Vector2 Finish = default,
    Color Emission = default)
{
    /// <summary>Up to this gloss a reflection is too faint to be worth its cost.</summary>
    private const float MattGloss = 0.3f;

    public bool IsSolid => Blend is BlendMode.Opaque or BlendMode.Cutout;

    public static SurfaceStyle Of(Material material)
    {
        var isGlass = material.Shading == Shading.Glass;
        // Glass blends whatever the material's own blend mode says, and its gloss defaults to 1
        // instead of 0.
        var blend = isGlass ? BlendMode.Alpha : material.Blend;
        var finish = new Vector2(
            material.GetFloat(Material.GlossProperty, isGlass ? 1 : 0), material.GetFloat(Material.MetallicProperty));
        // Gloss of exactly 0.3 still counts as matt, but any metallic value above zero makes a lit
        // surface glossy.
        var isGlossy = material.Shading == Shading.Lit && (finish.X > MattGloss || finish.Y > 0);
        var isShiny = isGlass || isGlossy;
        var picture = material.MainTexture;
        var features = When(isGlass, ShaderFeatures.Glass)
            | When(isGlossy, ShaderFeatures.Glossy)
            | When(isGlossy && finish.Y > 0, ShaderFeatures.Metal)
            | When(material.Shading is Shading.Unlit or Shading.Sky, ShaderFeatures.Unlit)
            | When(picture is not null, ShaderFeatures.Textured)
            | When(material.IsTwoSided, ShaderFeatures.TwoSided)
            | When(blend == BlendMode.Cutout, ShaderFeatures.Cutout)
            | When(blend is not (BlendMode.Opaque or BlendMode.Cutout), ShaderFeatures.Blended);
        var emission = material.HasKeyword(Material.EmissionKeyword) ? material.GetColor(Material.EmissionProperty) : default;
        // The finish of a matt surface is dropped, so that two lit materials with gloss 0.1 and
        // 0.2 and no metal get equal styles.
        return new SurfaceStyle(features, blend, picture, material.TextureOffset, isShiny ? finish : default, emission);
    }

    private static ShaderFeatures When(bool applies, ShaderFeatures feature) => applies ? feature : ShaderFeatures.None;
}
