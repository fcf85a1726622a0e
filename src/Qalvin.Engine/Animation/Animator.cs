namespace Qalvin.Engine.Animation;

/// <summary>
/// A state machine of clips on one layer, in scaled time. It begins in its first state; disabling it holds the pose.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorState? current;
    private float seconds;

    public List<AnimatorState> States { get; set; } = [];

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public AnimatorState? Current => current ??= States.FirstOrDefault();

    /// <summary>The share of the current clip that has played; it grows past 1 in a clip that loops.</summary>
    public float Progress => Current?.Clip is { Length: > 0 } clip ? seconds / clip.Length : 0;

    /// <summary>An animator of one state, which plays the clip for as long as the animator is enabled.</summary>
    public static Animator Of(AnimationClip clip) => new() { States = [new AnimatorState { Name = clip.Name, Clip = clip }] };

    /// <summary>
    /// Goes to a state. Without <paramref name="progress"/> a new state starts over and the current one goes on.
    /// </summary>
    public void Play(string state, float? progress = null) => Enter(States.Find(known => known.Name == state), progress);

    /// <inheritdoc cref="Play(string, float?)"/>
    public void Play(int stateHash, float? progress = null) => Enter(States.Find(known => known.Hash == stateHash), progress);

    public float GetFloat(string name) => (float)(Parameter(name)?.Value ?? 0);

    public int GetInt(string name) => (int)(Parameter(name)?.Value ?? 0);

    public bool GetBool(string name) => Parameter(name) is { Value: not 0 };

    public void SetFloat(string name, float value) => Parameter(name)?.Value = value;

    public void SetInt(string name, int value) => Parameter(name)?.Value = value;

    public void SetBool(string name, bool value) => Parameter(name)?.Value = value ? 1 : 0;

    /// <summary>Stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    protected override void LateUpdate()
    {
        TakeTransition();
        if (Current is not { Clip: { } clip } state)
            return;
        var speed = state.Speed * (state.SpeedParameter is { } name ? GetFloat(name) : 1);
        var reached = clip.Play(Transform, seconds, seconds + Time.Delta * speed);
        if (current == state)
            seconds = reached;
    }

    private void TakeTransition()
    {
        if (Current is not { } state)
            return;
        foreach (var (to, when) in state.Transitions)
        {
            if (when is null ? state.Clip is not null && Progress < 1 : !GetBool(when))
                continue;
            if (Parameter(when) is { Kind: ParameterKind.Trigger } trigger)
                trigger.Value = 0;
            Play(to, 0);
            return;
        }
    }

    private void Enter(AnimatorState? state, float? progress)
    {
        if (state is null)
            Log.Warning($"{this} lacks the state that was to be played.");
        else if (state != Current || progress is not null)
            (current, seconds) = (state, (progress ?? 0) * (state.Clip?.Length ?? 0));
    }

    private AnimatorParameter? Parameter(string? name)
    {
        foreach (var parameter in Parameters)
        {
            if (parameter.Name == name)
                return parameter;
        }
        return null;
    }
}
