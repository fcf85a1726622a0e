/*
 * Makes particle emitters for flames, steam and foam. Flame attaches two emitters to the model it
 * is given, both from Tongue, while Steam and Foam hand back an emitter for the caller to attach.
 * In each case the speed or gravity together with the lifetime decides how far a particle gets.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus;

/// <summary>Flames, steam and foam, which play while their object is active. Distances are metres.</summary>
public static class HeatEffects
{
    /// <summary>An orange tongue with a blue foot. It rises in the world, however its object is turned.</summary>
    public static Model Flame(this Model part, float height)
    {
        part.Node.Add(Tongue(height, 0.36f * height, Color.Hex(0xFF9A2E, 0.42f), Color.Hex(0xFF7040, 0.5f)));
        // The foot is on a child, so that switching the part off stops both flames. It is 0.3 of
        // the full height and as wide as it is tall.
        part.Part("焰心").Node.Add(Tongue(0.3f * height, 0.3f * height, Color.Hex(0x3F7BFF, 0.3f), Color.White));
        // Returned so that the caller can go on building the same part.
        return part;
    }

    /// <summary>
    /// The speed is the rise divided by the lifetime of 1.6 s, so the two figures must be changed
    /// together. About 14 × 1.6 = 22 puffs are in the air at once.
    /// </summary>
    public static ParticleEmitter Steam(float radius, float rise) => new()
    {
        Main = new ParticleSettings
        {
            Look = ParticleLook.Puff,
            Radius = radius,
            Spread = 12,
            StartColor = Color.White with { A = 0.22f },
            StartSize = 0.5f * radius,
            Growth = 2.5f,
            StartLifetime = 1.6f,
            StartSpeed = rise / 1.6f,
        },
        Emission = new ParticleEmission { RateOverTime = 14 },
    };

    /// <summary>It waits to be played.</summary>
    public static ParticleEmitter Foam(float radius) => new()
    {
        Main = new ParticleSettings
        {
            Look = ParticleLook.Bubble,
            PlaysOnEnable = false,
            Radius = radius,
            StartColor = Color.Hex(0xFFF6DC),
            StartSize = 0.005f,
            Growth = 2.6f,
            StartLifetime = 1.8f,
            StartSpeed = 0.012f,
        },
        Emission = new ParticleEmission { RateOverTime = 70 },
    };

    private static ParticleEmitter Tongue(float height, float width, Color color, Color endTint)
    {
        // A particle starts at rest and is lifted by negative gravity, from height = g × t² / 2.
        // For a height of 0.1 that is -0.2 / 0.2025, about -0.99, which carries it 0.1 in 0.45 s.
        // A change of Life therefore alters the pace but not the height.
        const float Life = 0.45f;
        var settings = new ParticleSettings
        {
            Look = ParticleLook.Glow,
            Radius = 0.1f * width,
            StartColor = color,
            EndTint = endTint,
            StartSize = 1.4f * width,
            Growth = 0.35f,
            StartLifetime = Life,
            StartSpeed = 0,
            Gravity = -2 * height / (Life * Life),
        };
        return new ParticleEmitter { Main = settings, Emission = new ParticleEmission { RateOverTime = 60 } };
    }
}
