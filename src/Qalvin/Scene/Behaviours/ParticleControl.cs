using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Behaviours;

/// <summary>Drops that fall from a dropper, a wash bottle or a funnel.</summary>
public sealed class ParticleControl : Component
{
    public const string TemplateName = "水滴粒子";
    public const string MarkerName = "水粒子Pos";

    // Filled by SetparticleS; scripts change the duration and the rate through them.
    [NotSaved] public ParticleEmitter? mainParticle;
    [NotSaved] public ParticleSettings? MainModule;
    [NotSaved] public ParticleEmission? BrinellFunnelParticleEmission;
    [NotSaved] public ParticleCurve MinMaxCurve;

    /// <summary>Makes the effect at the parent's drop marker, or at its origin when it has none.</summary>
    public static ParticleControl Creat(Transform parent) =>
        Creat(parent, parent.Find(MarkerName)?.LocalPosition ?? Vector3.Zero);

    public static ParticleControl Creat(Transform parent, Vector3 localpos)
    {
        var drops = BuiltIn.Get<SceneObject>(TemplateName)?.Copy().Get<ParticleControl>()
            ?? throw new InvalidOperationException($"The built-in resources lack {TemplateName}.");
        drops.Transform.SetParent(parent);
        (drops.Transform.LocalPosition, drops.Transform.LocalScale) = (localpos, Vector3.One);
        return drops;
    }

    public void SetparticleS()
    {
        if (mainParticle is not null || Get<ParticleEmitter>() is not { } emitter)
            return;
        (mainParticle, MainModule, BrinellFunnelParticleEmission) = (emitter, emitter.Main, emitter.Emission);
        MinMaxCurve = emitter.Emission.RateOverTime;
    }

    /// <param name="c">Drops a second; used in the constant mode only.</param>
    public void Play(ParticleCurveMode rateOverTimeMode, float c)
    {
        SetparticleS();
        MinMaxCurve.Mode = rateOverTimeMode;
        if (rateOverTimeMode == ParticleCurveMode.Constant)
            MinMaxCurve.Constant = c;
        BrinellFunnelParticleEmission?.RateOverTime = MinMaxCurve;
        mainParticle?.Play();
    }

    public void Stop() => mainParticle?.Stop();

    public Transform GetTransform() => Transform;

    public void OpenWater()
    {
        Owner.SetActive(true);
        Get<ParticleEmitter>()?.Main.MaxParticles = 20;
        Get<ParticleEmitter>()?.Play();
    }

    /// <summary>No new drops come, though the emitter runs on.</summary>
    public void OutWater() => Get<ParticleEmitter>()?.Main.MaxParticles = 0;

    public void SpeedUp()
    {
        if (mainParticle is not { Main: var main, Emission: var emission })
            return;
        if (main.MaxParticles <= 10)
            main.MaxParticles += 2;
        if (main.StartLifetime < 1.1f)
            main.StartLifetime += 0.2f;
        if (main.StartSpeed < 0.05f)
            main.StartSpeed += 0.02f;
        if (emission.RateOverTime.Constant < 5)
            emission.RateOverTime = emission.RateOverTime.Constant + 1;
    }

    public void SpeedCut()
    {
        if (mainParticle is not { Main: var main, Emission: var emission })
            return;
        if (main.MaxParticles > 0)
            main.MaxParticles -= 1;
        if (main.StartLifetime > 1)
            main.StartLifetime -= 1;
        if (main.StartSpeed > 0.03)
            main.StartSpeed -= 0.01f;
        if (emission.RateOverTime.Constant > 0)
            emission.RateOverTime = emission.RateOverTime.Constant - 1;
    }

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void SetEmission() { }

    /// <inheritdoc cref="SetEmission"/>
    public void SetmainParticle(string s) { }

    protected override void Start() => SetparticleS();
}
