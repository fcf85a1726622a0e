using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus;

/// <summary>Emitters of loose solids, which play while their object is active. Distances are metres.</summary>
public static class GrainEffects
{
    public static ParticleEmitter Falling(Color color, float fall) => Recolor(LiquidEffects.Stream(), color, fall);

    /// <summary>Turns a vessel's jet into a trickle of pellets.</summary>
    public static ParticleEmitter Recolor(ParticleEmitter jet, Color color, float fall)
    {
        var grains = jet.Main;
        (grains.StartColor, grains.LongestFall, grains.Radius, grains.StartSize) = (color, fall, 0.008f, 0.005f);
        return jet;
    }

    /// <summary>What a cutter throws off.</summary>
    public static ParticleEmitter Chips() => new()
    {
        Main = new ParticleSettings
        {
            Look = ParticleLook.Puff,
            StartColor = Color.Hex(0xFFE9C4),
            StartSize = 0.003f,
            StartLifetime = 0.35f,
            StartSpeed = 0.12f,
            Spread = 70,
            Gravity = 0.05f,
        },
        Emission = new ParticleEmission { RateOverTime = 90 },
    };
}
