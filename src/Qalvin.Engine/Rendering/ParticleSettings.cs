namespace Qalvin.Engine.Rendering;

/// <summary>A shaded drop, a soft puff (steam, smoke), a glow (flame), or a ring (bubble, foam).</summary>
public enum ParticleLook { Drop, Puff, Glow, Bubble }

/// <summary>How long an emitter runs and what its particles are like. Metres and seconds.</summary>
public sealed class ParticleSettings
{
    public ParticleLook Look { get; set; }

    public float Duration { get; set; } = 5;

    public bool Loops { get; set; } = true;

    /// <summary>Plays whenever the emitter is enabled or its object activated.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>No particle is born while this many live.</summary>
    public int MaxParticles { get; set; } = 200;

    public float StartLifetime { get; set; } = 1;

    public float StartSpeed { get; set; } = 0.05f;

    /// <summary>Diameter.</summary>
    public float StartSize { get; set; } = 0.004f;

    /// <summary>The diameter at the end of a life, as a multiple of that at its start.</summary>
    public float Growth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplied into the start colour, more and more over a life.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>In the object's own space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Degrees by which a particle may stray from the direction.</summary>
    public float Spread { get; set; }

    /// <summary>Of the disc, across the direction, on which particles are born.</summary>
    public float Radius { get; set; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; set; }

    /// <summary>A particle ends this far below where it was born, so that drops do not fall through a vessel.</summary>
    public float LongestFall { get; set; } = 10;

    /// <summary>A particle ends at the first collider it meets, whose object hears of it.</summary>
    public bool Collides { get; set; }
}
