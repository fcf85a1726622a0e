namespace Qalvin.Engine.Sound;

/// <summary>Plays one clip at a time. Its timing is the engine's real time, so it holds with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Sources = [];

    private double? startedAt;
    private float restingPosition;

    /// <summary>The sources that are enabled on active objects; the sound device follows them.</summary>
    public static IReadOnlyList<AudioSource> Running => Sources;

    /// <summary>Another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public bool Loops { get; set; }

    public bool PlaysOnEnable { get; set; }

    public bool IsMuted { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool IsPlaying => startedAt is { } start && Clip.Exists() && Clip.Length > 0
        && (Loops || !Time.HasReached(Time.RealNow, start + Clip.Length));

    /// <summary>Seconds into the clip; 0 once it has ended.</summary>
    [NotSaved]
    public float Position
    {
        get => IsPlaying && Clip is { } clip && startedAt is { } start
            ? (float)((Time.RealNow - start) % clip.Length)
            : restingPosition;
        set
        {
            if (IsPlaying)
                PlayFrom(Math.Max(0, value));
            else
                (startedAt, restingPosition) = (null, Math.Max(0, value));
        }
    }

    /// <summary>How loud it is to the student, from 0 to 1.</summary>
    public float Loudness => IsPlaying && !IsMuted && AudioListener.IsAnyRunning ? Volume : 0;

    /// <summary>Rises whenever playing begins or jumps, which tells the device to start anew.</summary>
    public int Take { get; private set; }

    /// <summary>Plays from the start. A source that is not running stays silent.</summary>
    public void Play() => PlayFrom(0);

    public void Play(AudioClip? clip)
    {
        Clip = clip;
        Play();
    }

    public void Pause() => (restingPosition, startedAt) = (Position, null);

    /// <summary>Goes on from <see cref="Position"/>.</summary>
    public void Resume()
    {
        if (!IsPlaying)
            PlayFrom(restingPosition);
    }

    public void Stop() => (restingPosition, startedAt) = (0, null);

    protected override void OnEnable()
    {
        Sources.Add(this);
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Sources.Remove(this);
        Stop();
    }

    private void PlayFrom(float position)
    {
        if (!IsRunning)
            return;
        (startedAt, restingPosition) = (Time.RealNow - position, 0);
        Take++;
    }
}
