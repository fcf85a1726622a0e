/*
 * Plays real video files through ffmpeg and checks picture, sound, seeking and the events raised.
 * RedThenBlue makes the film, NewPlayer puts a player and its screen together and writes each
 * event into the shared list, and the tests compare that list in order. An ffmpeg program must be
 * on the path to make the film.
 */
using System.Diagnostics;
using Qalvin.Desktop.Services;
using Qalvin.Engine;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;
using Qalvin.Engine.Video;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class VideoPlayerTests : IsolatedTest
{
    private readonly List<string> events = [];

    [Fact]
    public void AVideoPlaysWithSoundSeeksAndEnds() => Isolated(() =>
    {
        var player = NewPlayer(RedThenBlue());
        player.Play();
        Seconds(0.5f);
        Assert.Equal((4, true), (Math.Round(player.Length), player.Get<AudioSource>()!.IsPlaying));
        Assert.True(Shown() is { R: > 0.9f, B: < 0.1f });

        player.Pause();
        // The film is red up to 2 s and blue after it. Seeking to 3.2 s while paused must show
        // blue, and the position must then stand still.
        player.Position = 3.2;
        Seconds(2);
        Assert.Equal((3.2, false), (player.Position, player.Get<AudioSource>()!.IsPlaying));
        Assert.True(Shown() is { R: < 0.1f, B: > 0.9f });

        player.Play();
        // From 3.2 s only 0.8 s remain, so 1.2 s is enough to reach the end. Resuming after a
        // pause counts as a second start.
        Seconds(1.2f);
        Assert.Equal(["started", "started", "ended"], events);
        Assert.Equal(0, player.Position);

        Color Shown() => player.Target!.Texture!.GetPixel(8, 8);
    });

    [Theory]
    [InlineData("missing")]
    [InlineData("playlist")]
    [InlineData("no ffmpeg")]
    public void WhatCannotBePlayedIsReportedOnce(string trouble) => Isolated(() =>
    {
        var video = RedThenBlue();
        var other = Path.Combine(TempFolder, "other.mp4");
        if (trouble == "playlist")
            File.WriteAllText(other, "ffconcat version 1.0\nfile video.mp4\n");
        // The path changes only after RedThenBlue has run, since that needs ffmpeg itself.
        if (trouble == "no ffmpeg")
            Environment.SetEnvironmentVariable("PATH", TempFolder);

        NewPlayer(trouble == "no ffmpeg" ? video : other).Play();
        Seconds(1);

        Assert.Equal(["failed"], events);
    });

    private static string RedThenBlue()
    {
        var file = Path.Combine(TempFolder, "video.mp4");
        // Two seconds of each colour are joined under a tone of four seconds, so picture and sound
        // end together.
        const string Pictures = "color=red:s=32x32:d=2[a];color=blue:s=32x32:d=2[b];[a][b]concat[out0];sine=d=4[out1]";
        Process.Start("ffmpeg", ["-v", "error", "-nostdin", "-f", "lavfi", "-i", Pictures, file]).WaitForExit();
        return file;
    }

    private VideoPlayer NewPlayer(string address)
    {
        Devices.OpenMovie = FfmpegMovie.OpenAsync;
        var screen = RectTransform.Create("screen", null).Owner;
        var player = screen.Add(new VideoPlayer { Source = VideoSource.Url, Url = address, Target = screen.Add<RawImage>() });
        player.Started += _ => events.Add("started");
        player.Ended += _ => events.Add("ended");
        player.Failed += (_, _) => events.Add("failed");
        return player;
    }
}
