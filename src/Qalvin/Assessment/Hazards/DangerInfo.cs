using Qalvin.Engine.Sound;

namespace Qalvin.Assessment.Hazards;

/// <summary>One hazard: how it may be described, which description is right, and what finding it earns.</summary>
public sealed class DangerInfo
{
    public int index;

    /// <summary>The first three are offered.</summary>
    public string[]? options;

    public string correct_option = "";

    /// <summary>The explanation that is shown once it is found.</summary>
    public string DoneHint = "";

    /// <summary>The explanation, spoken.</summary>
    public AudioClip? audioClip;

    public float score;

    /// <summary>The position of the right option, or -1.</summary>
    public int GetGetAnswerIndex() => Array.IndexOf(options ?? [], correct_option);
}
