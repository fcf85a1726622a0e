using Qalvin.Engine;
using Qalvin.Engine.Animation;

namespace Qalvin.Scene.Behaviours;

/// <summary>Plays, freezes and queries its object's clips. It does nothing before its first frame. Times are seconds.</summary>
public sealed class AnimationTool : Component
{
    /// <summary>A note for the lab's author; no operation reads it.</summary>
    public string ps = "";

    /// <summary>The time of <see cref="PlayTest"/> and <see cref="SetState()"/>.</summary>
    public float t;

    /// <summary>The speed of <see cref="PlayTest"/>.</summary>
    public float s = 1;

    private ClipPlayer? animation;

    public ClipPlayer? Ani => animation;

    /// <param name="name">Null plays the default clip.</param>
    public void Play(string? name = null) => animation?.Play(name);

    public void Play(float time, float speed) => Play(null, speed, time);

    public void Play(string? name, float speed, float time)
    {
        if (animation?.Find(name) is not { } state)
            return;
        (state.Speed, state.Time) = (speed, time);
        animation.Play(name);
    }

    /// <summary>Shows the clip frozen at that moment.</summary>
    public void SetState(string? ac, float time) => Play(ac, 0, time);

    public void SetState(float time) => SetState(null, time);

    public void SetState() => SetState(t);

    public void PlayTest() => Play(t, s);

    public void GetPlayState(out bool isplay, out string palyName, out float time, out float speed) =>
        (isplay, palyName, time, speed) = animation?.Playing is { } state
            ? (true, state.Clip.Name, state.Time, state.Speed)
            : (false, "", 0, 1);

    public string? GetAnimationClipName() => animation?.Playing?.Clip.Name;

    public void Test()
    {
        GetPlayState(out var isPlaying, out var name, out var time, out var speed);
        Log.Info(FormattableString.Invariant($"{isPlaying}、{name}、{time}、{speed}"));
    }

    /// <summary>Applies the present pose. Despite its name, the clip plays on.</summary>
    public void Stop() => animation?.Sample();

    protected override void Start() => animation = Get<ClipPlayer>();
}
