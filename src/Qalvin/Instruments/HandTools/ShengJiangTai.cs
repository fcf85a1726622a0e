using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.HandTools;

/// <summary>Lab jack, raised and lowered by the animation of its <see cref="AniTest"/>.</summary>
public sealed class ShengJiangTai : EquipmentBase
{
    public Material? water;
    [NotSaved] public AniTest? ani;

    /// <summary>Raises it from the bottom, or lowers it from the top.</summary>
    public void Rise(bool bo)
    {
        if (bo)
            ani?.PlayAni();
        else
            ani?.PlayAniDao();
    }

    public void RiseImmediately(bool bo) => ani?.PlayAni(speed: bo ? 1 : -1, nt: bo ? 1 : 0);

    public void Test() => Rise(IsPower);

    protected override void Start()
    {
        base.Start();
        ani = Get<AniTest>();
    }
}
