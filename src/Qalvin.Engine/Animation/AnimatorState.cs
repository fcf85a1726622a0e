namespace Qalvin.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>: the clip that plays in it, if any, and the ways out of it.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>The first whose condition holds is taken.</summary>
    public List<Transition> Transitions { get; set; } = [];

    /// <summary>Stands for the name in stored data; the same in every run.</summary>
    public int Hash => Name.Aggregate(17, (hash, character) => unchecked(hash * 31 + character));
}

/// <summary>
/// Leads to the state <paramref name="To"/> when the flag or trigger is set, or with none when the clip has ended.
/// </summary>
public record struct Transition(string To, string? When = null);
