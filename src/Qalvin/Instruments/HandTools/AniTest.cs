using Qalvin.Engine;
using Qalvin.Engine.Animation;

namespace Qalvin.Instruments.HandTools;

/// <summary>Plays one state of an animator forwards or backwards, through the parameter that scales its speed.</summary>
public sealed class AniTest : Component
{
    public const string SpeedParameter = "sp";

    /// <summary>The name of the state.</summary>
    public string AniClipName = "";

    public Animator? animator;

    /// <summary>For step scripts; no operation uses it.</summary>
    public ClipPlayer? animation;

    public void Pause() => animator?.SetFloat(SpeedParameter, 0);

    public void PlayAni() => PlayAni(speed: 1, nt: 0);

    /// <param name="nt">Where to begin: 0 is the clip's start and 1 its end.</param>
    public void PlayAni(float speed, float nt)
    {
        animator?.SetFloat(SpeedParameter, speed);
        animator?.Play(AniClipName, nt);
    }

    /// <summary>Backwards, from the end.</summary>
    public void PlayAniDao() => PlayAni(speed: -1, nt: 1);
}
