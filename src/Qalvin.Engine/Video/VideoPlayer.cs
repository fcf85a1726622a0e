using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Video;

/// <summary>Where a player takes its video from.</summary>
public enum VideoSource { Clip, Url }

/// <summary>
/// Plays an MP4 video, in real time, into a <see cref="RawImage"/>. The whole file is fetched before it starts.
/// </summary>
public sealed class VideoPlayer : Component
{
    private IMovie? movie;
    private object? opened;
    private Routine? opening;
    private AudioSource? speaker;
    private double position;
    private double? startedAt;
    private Texture? shown;
    private int shownPicture = -1;
    private bool isDecoding;

    /// <summary>Playing has begun, after every <see cref="Play"/> that had an effect.</summary>
    public event Action<VideoPlayer>? Started;

    public event Action<VideoPlayer>? Ended;

    public event Action<VideoPlayer, string>? Failed;

    public VideoSource Source { get; set; }

    public string Url { get; set; } = "";

    public VideoClip? Clip { get; set; }

    /// <summary>Shows the pictures.</summary>
    public RawImage? Target { get; set; }

    /// <summary>Seconds; 0 until a video has been opened.</summary>
    public double Length => movie?.Length ?? 0;

    public bool IsPlaying => startedAt is not null;

    /// <summary>Seconds into the video. Setting it seeks.</summary>
    [NotSaved]
    public double Position
    {
        get => startedAt is { } start ? Math.Min(Length, Time.RealNow - start) : position;
        set
        {
            position = Math.Clamp(value, 0, Length);
            if (IsPlaying)
                RunFromPosition();
        }
    }

    private object? Wanted => Source == VideoSource.Url ? Url : Clip;

    /// <summary>Goes on from <see cref="Position"/>. Another video than the last is opened first, and starts at 0.</summary>
    public void Play()
    {
        if (movie is null || !Equals(opened, Wanted))
        {
            Close();
            opening = StartRoutine(Open(Wanted));
        }
        else if (!IsPlaying)
        {
            RunFromPosition();
            Guard.Run(Started, this);
        }
    }

    /// <summary>Also gives up a video that is still being opened.</summary>
    public void Pause()
    {
        opening?.Stop();
        (position, startedAt) = (Position, null);
        speaker?.Pause();
    }

    /// <summary>Pauses and rewinds.</summary>
    public void Stop()
    {
        Pause();
        position = 0;
    }

    protected override void Update()
    {
        if (movie is null)
            return;
        if (IsPlaying && Position >= Length)
        {
            Stop();
            Guard.Run(Ended, this);
        }
        else if (!isDecoding && (int)(Position * movie.PicturesPerSecond) is var due && due != shownPicture)
        {
            _ = ShowAsync(movie, due);
        }
    }

    protected override void OnDisable() => Pause();

    protected override void OnDestroy() => Close();

    private void RunFromPosition()
    {
        startedAt = Time.RealNow - position;
        speaker ??= Owner.GetOrAdd<AudioSource>();
        speaker.Play(movie?.Sound);
        speaker.Position = (float)position;
    }

    private IEnumerator Open(object? wanted)
    {
        var bytes = (wanted as VideoClip)?.Bytes ?? [];
        if (wanted is string address)
        {
            using var request = WebRequest.Get(address);
            yield return request;
            if (request.Error is { } error)
            {
                Fail(error);
                yield break;
            }
            bytes = request.Bytes;
            // Streamed, it comes in no signed package: only its size and its format can be checked before the decoder sees it.
            if (bytes.Length > UnpackLimits.Current.MostBytes || bytes.Length < 12 || !bytes.AsSpan(4, 4).SequenceEqual("ftyp"u8))
            {
                Fail($"{address} is no MP4 file of at most {UnpackLimits.Current.MostBytes} bytes.");
                yield break;
            }
        }

        IMovie? fresh = null;
        var work = MainThread.RunInBackground(async () =>
            fresh = await (Devices.OpenMovie ?? throw new NotSupportedException("There is no video decoder."))(bytes));
        try
        {
            yield return Wait.Until(() => work.IsCompleted);
            (movie, opened, fresh) = (fresh, wanted, null);
        }
        finally
        {
            // Given up on the way, the movie still arrives, and has to be closed.
            work.ContinueWith(_ => fresh?.Dispose(), TaskScheduler.Default);
        }

        if (movie is null)
            Fail(work.Exception?.GetBaseException().Message ?? "");
        else
            Play();
    }

    private async Task ShowAsync(IMovie from, int index)
    {
        (isDecoding, shownPicture) = (true, index);
        Texture? picture = null;
        try
        {
            await MainThread.RunInBackground(async () => picture = await from.PictureAsync(index));
        }
        catch (Exception exception) when (from == movie)
        {
            Close();
            Fail(exception.Message);
        }
        finally
        {
            isDecoding = false;
        }
        if (from == movie && picture is not null)
            Show(picture);
    }

    private void Show(Texture? picture)
    {
        Target?.Texture = picture;
        // Without a texture it would show as a white sheet.
        Target?.Enabled = picture is not null;
        shown?.Release();
        shown = picture;
    }

    private void Close()
    {
        Stop();
        if (movie is null)
            return;
        Show(null);
        movie.Sound?.Release();
        movie.Dispose();
        (movie, opened, shownPicture) = (null, null, -1);
    }

    private void Fail(string reason)
    {
        Log.Error("The video cannot be played: " + reason);
        Guard.Run(() => Failed?.Invoke(this, reason));
    }
}
