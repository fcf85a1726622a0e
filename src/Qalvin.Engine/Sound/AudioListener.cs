namespace Qalvin.Engine.Sound;

/// <summary>The student's ears: sources are heard only while some listener runs. Distance plays no part.</summary>
public sealed class AudioListener : Component
{
    private static int running;

    public static bool IsAnyRunning => running > 0;

    protected override void OnEnable() => running++;

    protected override void OnDisable() => running--;
}
