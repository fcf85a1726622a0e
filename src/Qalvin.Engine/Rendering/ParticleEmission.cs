namespace Qalvin.Engine.Rendering;

/// <summary>How fast an emitter brings forth particles.</summary>
public sealed class ParticleEmission
{
    /// <summary>Particles a second.</summary>
    public ParticleCurve RateOverTime { get; set; } = 10;
}
