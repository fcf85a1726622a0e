using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Data;

namespace Qalvin.Scene.Behaviours;

/// <summary>Plays its object's animator, and saves and restores it as text. Times are shares of the state's clip.</summary>
public sealed class AnimatorTool : Component
{
    /// <summary>The state that <see cref="t2"/> plays.</summary>
    public string state = "";

    /// <summary>For the lab's script; no operation reads these two.</summary>
    public float speed;
    public float t;

    private Animator? animator;

    public Animator? Animator => animator;

    /// <summary>
    /// All that <see cref="GetState"/> gives, in one text that <see cref="SetState"/> can be given again, so that a snapshot
    /// keeps where the animator stands.
    /// </summary>
    public string StateText
    {
        get
        {
            GetState(out var parameters, out var stateID, out var time);
            return Json.Write(new SavedState { parameters = parameters, stateID = stateID, time = time });
        }
        set
        {
            if (Json.Read<SavedState>(value) is { } saved)
                SetState(saved.parameters, saved.stateID, saved.time);
        }
    }

    /// <summary>The speed is not applied, and there is only one layer.</summary>
    public void Play(string state, float time, float speed, int layer) => Awakened()?.Play(state, time);

    /// <inheritdoc cref="Play(string, float, float, int)"/>
    public void Play(int state, float time, float speed, int layer) => Awakened()?.Play(state, time);

    public void PlaySample(string state) => Awakened()?.Play(state);

    public void t2() => PlaySample(state);

    public void GetState(out string parameters, out int stateID, out float time)
    {
        parameters = Json.Write(animator?.Parameters.ConvertAll(parameter => new AnimatorParamenter(parameter, animator)) ?? []);
        Log.Info(parameters);
        (stateID, time) = (animator?.Current?.Hash ?? 0, animator?.Progress ?? 0);
    }

    /// <summary>Restores what <see cref="GetState"/> gave, triggers aside. A text that cannot be read throws.</summary>
    public void SetState(string parameters, int stateID, float time)
    {
        if (animator is null)
            return;
        foreach (var parameter in Json.Read<AnimatorParamenter[]>(parameters) ?? [])
            parameter.SetValue(animator);
        Play(stateID, time, speed: 1, layer: 0);
    }

    public void T1()
    {
        if (animator?.Current is not { } current)
            return;
        Log.Info(FormattableString.Invariant($"AnimatorStateInfo:{current.Speed}_{current.Clip?.Length}_{animator.Progress}"));
        Log.Info("AnimatorClipInfo:" + current.Clip?.Name);
    }

    protected override void Start() => animator = Get<Animator>();

    private Animator? Awakened()
    {
        animator?.Enabled = true;
        return animator;
    }

    private sealed class SavedState
    {
        public string parameters = "[]";
        public int stateID;
        public float time;
    }
}
