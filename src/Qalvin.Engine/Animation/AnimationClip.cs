namespace Qalvin.Engine.Animation;

/// <summary>Keyframed changes to an object and its descendants, with events that call its components by name.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>Seconds.</summary>
    public float Length { get; set; } = 1;

    public bool Loops { get; set; }

    public List<Track> Tracks { get; set; } = [];

    public List<ClipEvent> Events { get; set; } = [];

    /// <summary>Gives the object the pose of that moment, in seconds.</summary>
    public void Sample(Transform root, float time)
    {
        var within = Loops && Length > 0 ? time - MathF.Floor(time / Length) * Length : time;
        foreach (var track in Tracks)
            track.Apply(root, within);
    }

    /// <summary>Plays from one moment to another, in either direction, and returns where playing stands afterwards.</summary>
    internal float Play(Transform root, float from, float to)
    {
        var end = Loops ? to : Math.Clamp(to, 0, Length);
        Sample(root, end);
        foreach (var clipEvent in Events)
        {
            if (IsPassed(clipEvent.Time, from, end))
                clipEvent.Raise(root.Owner);
        }
        return end;
    }

    // The moment of departure counts and that of arrival does not, unless playing ends there.
    private bool IsPassed(float moment, float from, float to)
    {
        if (from == to)
            return false;
        if (Loops && Length > 0)
            moment += Length * (to > from ? MathF.Ceiling((from - moment) / Length) : MathF.Floor((from - moment) / Length));
        else if (moment == to)
            return to == 0 || to == Length;
        return to > from ? from <= moment && moment < to : to < moment && moment <= from;
    }
}
