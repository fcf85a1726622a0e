/*
 * Builds tweens that read a material's property through a getter at their first frame and write
 * the blended value back by the same name. With the material as target, Tween.Kill(material) ends
 * them all at once.
 */
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Tweening;

/// <summary>Changes a material's named properties over time. The material is the tween's target.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public Tween FloatTo(string property, float value, float seconds) =>
            Tween.To(material, () => material.GetFloat(property), now => material.SetFloat(property, now), value, seconds);

        public Tween ColorTo(string property, Color value, float seconds) => Tween.To(
            material, () => material.GetColor(property, Color.White), now => material.SetColor(property, now), value, seconds);

        public Tween ColorTo(Color value, float seconds) => material.ColorTo(Material.ColorProperty, value, seconds);
    }
}
