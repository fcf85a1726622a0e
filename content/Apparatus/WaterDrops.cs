using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Content.Apparatus;

/// <summary>The built-in template of the drops that fall from a dropper or a wash bottle.</summary>
public sealed class WaterDrops : IContentUnit
{
    public static SceneObject Create()
    {
        var drops = SceneObject.Dormant(ParticleControl.TemplateName);
        var settings = new ParticleSettings
        {
            Look = ParticleLook.Drop,
            Loops = false,
            PlaysOnEnable = false,
            Direction = -Vector3.Up,
            StartColor = Color.Hex(0xE4F4FF),
            // Larger than life: a true drop is a few pixels from where the student stands.
            StartSize = 0.008f,
            StartSpeed = 0.02f,
            // Far less than the true pull, so that the eye can follow a drop down to the liquid in a tube.
            Gravity = 0.35f,
            LongestFall = 0.055f,
        };
        drops.Add(new ParticleEmitter { Main = settings, Emission = new ParticleEmission { RateOverTime = 1 } });
        drops.Add<ParticleControl>();
        return drops;
    }

    public void Pack(ContentOutput output) => output.BuiltIn.Write(new PackageWriter("drops.assetbundle").Add(Create()));
}
