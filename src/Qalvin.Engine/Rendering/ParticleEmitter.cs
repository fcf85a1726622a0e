/*
 * Moves a list of particles forward by the scaled frame time in each Update. The living are moved
 * or ended first, then a run that is on adds those now due, so a newborn stays at its birthplace
 * until the next update. Stop, or the end of a duration that does not loop, halts only the adding,
 * while disabling also drops the living.
 */
using System.Runtime.InteropServices;
using Qalvin.Engine.Picking;

namespace Qalvin.Engine.Rendering;

/// <summary>One particle, in world space. Its age runs from 0 up to its lifetime, in seconds.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float LowestHeight);

/// <summary>Drops, steam, flames and foam. Particles move in the world, in scaled time, and need no material.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly List<Particle> particles = [];
    private float elapsed;
    /// <summary>
    /// Particles due but not yet born, with the fraction carried between updates.
    /// </summary>
    private float owed;

    public ParticleSettings Main { get; set; } = new();

    public ParticleEmission Emission { get; set; } = new();

    /// <summary>Still bringing forth particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary><see cref="IsPlaying"/> as a switch, which a snapshot can set.</summary>
    [NotSaved]
    public bool IsEmitting
    {
        get => IsPlaying;
        set
        {
            if (value)
                Play();
            else
                Stop();
        }
    }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public override Bounds LocalBounds =>
        Bounds.Around([.. particles.Select(particle => Transform.InverseTransformPoint(particle.Position))]);

    /// <summary>Starts a run, whose first particle comes at once. A run that is under way goes on.</summary>
    public void Play()
    {
        if (!IsPlaying)
            (IsPlaying, elapsed, owed) = (true, 0, 1);
    }

    /// <summary>Brings forth no more; the living particles end their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        particles.Clear();
        Screen.Invalidate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Main.PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void Update()
    {
        if (Time.Delta <= 0)
            return;
        var hadParticles = particles.Count > 0;
        Move(Time.Delta);
        if (IsPlaying)
            Emit(Time.Delta);
        // The earlier count matters when the last particle has just ended, as the picture must
        // still be redrawn without it.
        if (hadParticles || particles.Count > 0)
            Screen.Invalidate();
    }

    private void Move(float seconds)
    {
        if (Main.Collides)
            Collide(seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity -= Vector3.Up * Main.Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime || particle.Position.Y < particle.LowestHeight);
    }

    private void Collide(float seconds)
    {
        var struck = new List<SceneObject>();
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            var course = new Ray(particle.Position, particle.Velocity.Normalized);
            if (Picker.Raycast(course, particle.Velocity.Length() * seconds) is not { } hit)
                continue;
            // Marks the particle as expired, so that Move removes it once the span is no longer
            // being walked.
            particle.Age = particle.Lifetime;
            struck.Add(hit.Owner);
        }
        // Listeners run after the loop because one may call Clear, and the list must not change
        // under the span. An object struck by three particles is told three times.
        foreach (var listener in struck.SelectMany(target => target.GetAll<IParticleListener>()))
            Guard.Run(listener.OnParticleHit, this);
    }

    private void Emit(float seconds)
    {
        var rate = Emission.RateOverTime.Evaluate(Main.Duration > 0 ? elapsed % Main.Duration / Main.Duration : 0);
        // At rate 10 and steps of 0.05 s, owed grows by 0.5, so one is born in the first update
        // and the next in the third. Births refused at the maximum are paid off too, which
        // prevents a burst later.
        for (; rate > 0 && owed >= 1; owed--)
        {
            if (particles.Count < Main.MaxParticles)
                particles.Add(NewParticle());
        }
        owed += Math.Max(0, rate) * seconds;
        elapsed += seconds;
        // The half step absorbs rounding in the summed time: 1 s in steps of 0.25 ends after four,
        // even if the sum is 0.9999.
        IsPlaying = Main.Loops || elapsed < Main.Duration - seconds / 2;
    }

    private Particle NewParticle()
    {
        var aim = Quaternion.LookRotation(Transform.TransformDirection(Main.Direction));
        // Aims at a disc one unit ahead, so a spread of 45 gives it radius 1. The cap at 89 keeps
        // the tangent finite.
        var heading = aim * (Vector3.Forward + OnDisc(MathF.Tan(float.DegreesToRadians(Math.Min(Main.Spread, 89))))).Normalized;
        var position = Transform.Position + aim * OnDisc(Main.Radius);
        return new Particle(position, heading * Main.StartSpeed, 0, Main.StartLifetime, position.Y - Main.LongestFall);
    }

    private static Vector3 OnDisc(float radius)
    {
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        // The root spreads points evenly by area: a fraction of 0.25 lands at half the radius,
        // which encloses a quarter of the disc.
        return new Vector3(cos, sin, 0) * radius * MathF.Sqrt(Chance.Fraction());
    }
}
