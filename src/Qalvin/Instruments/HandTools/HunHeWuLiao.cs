/*
 * Looks up the lid and the foam emitter at start, then lets callers run or end the foam; a reset
 * puts the lid back on and ends it.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.HandTools;

/// <summary>Lidded tray of mixed material that foams.</summary>
public sealed class HunHeWuLiao : EquipmentBase
{
    public const string CoverName = "Cover";

    [NotSaved] public SceneObject? Cover;
    [NotSaved] public ParticleEmitter? PaoMo;

    public void PlayParticle()
    {
        // StopParticle leaves the emitter's object inactive, so it has to be activated before it
        // can play.
        PaoMo?.Owner.SetActive(true);
        PaoMo?.Play();
    }

    public void StopParticle()
    {
        PaoMo?.Stop();
        PaoMo?.Owner.SetActive(false);
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        Cover?.SetActive(true);
        StopParticle();
    }

    protected override void Start()
    {
        base.Start();
        (Cover, PaoMo) = (Part(CoverName), Owner.GetInChildren<ParticleEmitter>());
        WaitForEndOfFrame(() => PaoMo?.Owner.SetActive(false));
    }
}
