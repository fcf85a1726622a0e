namespace Qalvin.Engine.Animation;

/// <summary>Plays one clip at a time on its object, in scaled time. The first clip is the default.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<AnimationClip, ClipState> states = [];

    public List<AnimationClip> Clips { get; set; } = [];

    public bool PlaysOnStart { get; set; }

    /// <summary>Null while nothing plays.</summary>
    public ClipState? Playing { get; private set; }

    /// <summary>The state of the clip of that name, or of the default clip for null.</summary>
    public ClipState? Find(string? clipName)
    {
        if (Clips.Find(clip => clipName is null || clip.Name == clipName) is not { } found)
            return null;
        return states.TryGetValue(found, out var state) ? state : states[found] = new ClipState(found);
    }

    /// <summary>Plays the clip on from its state's time. A clip that ends, or gives way to another, is rewound.</summary>
    public void Play(string? clipName = null)
    {
        if (Find(clipName) is not { } state || state == Playing)
            return;
        Stop();
        Playing = state;
    }

    public void Stop()
    {
        Playing?.Time = 0;
        Playing = null;
    }

    /// <summary>Applies the present pose now, without waiting for the frame.</summary>
    public void Sample() => Playing?.Clip.Sample(Transform, Playing.Time);

    protected override void Start()
    {
        if (PlaysOnStart)
            Play();
    }

    protected override void LateUpdate()
    {
        if (Playing is not { Clip: var clip } state)
            return;
        var wanted = state.Time + Time.Delta * state.Speed;
        state.Time = clip.Play(Transform, state.Time, wanted);
        if (state.Speed != 0 && state.Time != wanted && Playing == state)
            Stop();
    }
}
