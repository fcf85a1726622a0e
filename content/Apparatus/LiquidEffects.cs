using Qalvin.Authoring.Modelling;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus;

/// <summary>Emitters that play while their object is active. Distances are metres.</summary>
public static class LiquidEffects
{
    /// <summary>Drops so close together that they look like one jet.</summary>
    public static ParticleEmitter Stream(float fall = 0.06f) => Falling(fall, rate: 180, size: 0.0036f, gravity: 0.2f);

    public static ParticleEmitter Drip(float fall, float rate = 6) => Falling(fall, rate, size: 0.004f, gravity: 0.5f);

    /// <summary>Bubbles from a disc of that radius, which burst after that rise.</summary>
    public static ParticleEmitter Bubbles(float radius, float rise) => new()
    {
        Main = new ParticleSettings
        {
            Look = ParticleLook.Bubble,
            Radius = radius,
            StartSize = 0.0022f,
            Growth = 1.8f,
            StartLifetime = 0.7f,
            StartSpeed = rise / 0.7f,
        },
        Emission = new ParticleEmission { RateOverTime = 45 },
    };

    private static ParticleEmitter Falling(float fall, float rate, float size, float gravity) => new()
    {
        Main = new ParticleSettings
        {
            Look = ParticleLook.Drop,
            StartColor = Palette.Water with { A = 0.8f },
            StartSize = size,
            StartSpeed = 0,
            StartLifetime = 2,
            Gravity = gravity,
            LongestFall = fall,
        },
        Emission = new ParticleEmission { RateOverTime = rate },
    };
}
