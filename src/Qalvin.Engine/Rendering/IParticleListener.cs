namespace Qalvin.Engine.Rendering;

/// <summary>
/// Lets a component hear of particles that hit its object's collider (see <see cref="ParticleSettings.Collides"/>).
/// </summary>
public interface IParticleListener
{
    void OnParticleHit(ParticleEmitter emitter);
}
