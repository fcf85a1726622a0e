namespace Qalvin.Engine.Animation;

/// <summary>How an animator reads the value of a parameter.</summary>
public enum ParameterKind { Float, Int, Bool, Trigger }

/// <summary>A named value that steers an <see cref="Animator"/>. A flag or trigger is set when the value is not 0.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public ParameterKind Kind { get; set; }

    public double Value { get; set; }
}
