using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Scene.Behaviours;

/// <summary>Answers the events of a weighing clip, so that the electronic balance reads what the clip shows on its pan.</summary>
public sealed class AnimationEvent : Component
{
    public const int BalanceID = 2650;

    private static DianZhiTianPing? Balance => ObjID.GetObjByID<DianZhiTianPing>(BalanceID);

    /// <summary>The sample lands on the pan.</summary>
    public void AE_1_3_1() => Balance?.WeightingAdd(5);

    /// <summary>The pan is cleared.</summary>
    public void AE_1_4_1() => Balance?.Weighting(0);

    /// <summary>Stops the object's animator after a moment, which leaves the pose as it then is.</summary>
    public IEnumerator wait()
    {
        yield return Wait.Seconds(0.1f);
        Get<Animator>()?.Enabled = false;
    }
}
