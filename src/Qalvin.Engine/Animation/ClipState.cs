namespace Qalvin.Engine.Animation;

/// <summary>Where one clip of a <see cref="ClipPlayer"/> stands. A speed of 0 holds the pose of that moment.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    /// <summary>Seconds.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1;
}
