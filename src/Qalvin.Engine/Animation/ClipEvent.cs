namespace Qalvin.Engine.Animation;

/// <summary>
/// Calls a public method of the animated object's components, as a bound call may, when playing passes a moment, in seconds.
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Method { get; set; } = "";

    /// <summary>The method's argument, when it takes a text.</summary>
    public string? Text { get; set; }

    /// <summary>The method's argument, when it takes a record.</summary>
    public Asset? Data { get; set; }

    internal void Raise(SceneObject animated)
    {
        if (!animated.SendBound(Method, ((object?)Data ?? Text) is { } argument ? [argument] : []))
            Log.Error($"Nothing on {animated} answers the animation event {Method}.");
    }
}
