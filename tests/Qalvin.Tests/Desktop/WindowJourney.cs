/*
 * Runs the program in a real X11 window, with input from xdotool and sound written to a file by
 * SDL. The first tests open the window in this process, two of them on the small form from
 * ShowForm; the last ones start the demo as a child process through Program and judge its exit
 * code, output and log. Widgets are clicked by their visible labels but read by their names, so
 * both have to agree with ShowForm.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus;
using Qalvin.Demo;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Tests.Harness;
using SDL;

namespace Qalvin.Tests.Desktop;

public sealed class WindowJourney : RealWindowJourney
{
    private static readonly TimeSpan LongEnough = TimeSpan.FromMinutes(3);

    [Fact]
    public void TheWindowTakesARealMouseAndKeyboard() => Isolated(() =>
    {
        OpenWindow();
        var form = ShowForm();
        var clicks = 0;
        form["Count"].Get<Button>().Clicked.Add(() => clicks++);

        Hover("计数");
        // With no delay several clicks can arrive within one frame, and each has to count.
        Xdotool("click", "--repeat", 10, "--delay", 0, 1);
        Assert.Equal(10, clicks);

        // The form is 320 wide with a padding of 16, which leaves the slider 288 at most. A drag
        // of 300 goes past its end, where the value stops at 1.
        DragBy(form["Level"].Object, new Vector2(300, 0));
        Assert.Equal(1, form["Level"].Get<Slider>().Value);

        Type("名称", "烧杯 H₂SO₄");
        Assert.Equal("烧杯 H₂SO₄", form["Name"].Get<InputField>().Text);
        Press(Key.LeftControl, Key.A);
        Press(Key.LeftControl, Key.C);
        Click("副本");
        Press(Key.LeftControl, Key.V);
        Assert.Equal("烧杯 H₂SO₄", form["Copy"].Get<InputField>().Text);
        Screenshot("typed");

        Xdotool("windowsize", WindowId, 800, 500);
        // The window system resizes in its own time, so the size is awaited before the next click
        // is aimed.
        WaitUntil(() => Screen.Size == new Vector2(800, 500));
        Click("计数");
        Assert.Equal(11, clicks);
        Screenshot("resized");

        Screen.Orientation = ScreenOrientation.Portrait;
        // The height is bounded and the ratio fixed at 0.5625: at 900 high the window would be
        // about 506 wide.
        Assert.InRange(Screen.Height, 800, 900);
        Assert.Equal(540 / 960f, (float)Screen.Width / Screen.Height, tolerance: 0.005f);
    });

    [Fact]
    public void AFieldTakesAllThatArrivedInAFrameAndWhatAnotherProgramCopied() => Isolated(() =>
    {
        OpenWindow();
        var form = ShowForm();
        var (name, copy) = (form["Name"].Get<InputField>(), form["Copy"].Get<InputField>());
        // Each emoji takes two UTF-16 units, so a field that handled single units could split or
        // lose one.
        Type("名称", "试管🧪 爆炸💥 😀");
        Assert.Equal("试管🧪 爆炸💥 😀", name.Text);

        var letters = string.Concat(Enumerable.Repeat("Separation ", 30));
        Click("副本");
        var start = Time.Frame;
        Xdotool("type", "--delay", 1, letters);
        Assert.Equal(letters, copy.Text);
        // 30 times 11 characters make 330 in fewer than 240 frames, so some frames must bring more
        // than one letter.
        Assert.True(Time.Frame - start < 240, $"{letters.Length} letters took {Time.Frame - start} frames.");

        var copied = Path.Combine(TempFolder, "copied.txt");
        File.WriteAllText(copied, "从别处复制：Fe³⁺ 遇 KSCN 呈血红色");
        // Under X11 the program that copied supplies the text when it is pasted. With -quiet xclip
        // stays in the foreground, and it must live until the paste below is done.
        using var owner = new ChildProcess(new ProcessStartInfo("xclip", ["-selection", "clipboard", "-quiet", "-i", copied]));
        WaitUntil(() => Devices.Keyboard!.Clipboard.Length > 0, seconds: 10, "the clipboard to fill");
        Click(copy);
        Press(Key.LeftControl, Key.A);
        Press(Key.LeftControl, Key.V);
        Assert.Equal("从别处复制：Fe³⁺ 遇 KSCN 呈血红色", copy.Text);
        Screenshot("emoji-and-pasted");
    });

    [Fact]
    public void APlayingSourceReachesTheSoundDevice() => Isolated(() =>
    {
        var recording = Path.Combine(TempFolder, "sound.raw");
        // The disk driver writes the samples into the file instead of playing them. Both hints
        // must be set before the window opens the sound device.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        OpenWindow();
        var speaker = new SceneObject("Speaker");
        speaker.Add<AudioListener>();
        // A constant level of 0.5, played at a volume of 0.5, must arrive as 0.25, or about 8192
        // in 16-bit samples.
        var clip = new AudioClip(1, 8000, [.. Enumerable.Repeat(0.5f, 800)]);
        speaker.Add(new AudioSource { Volume = 0.5f, Loops = true }).Play(clip);

        // More samples than the clip holds, so it must have looped; and at half its level.
        WaitUntil(() => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray()
            .Count(sample => Math.Abs(sample / 32768f - 0.25f) < 0.01f) > 40_000);
    });

    [Fact]
    public void TheProgramOpensItsWindowAndEndsCleanly() => Isolated(() =>
    {
        using var program = new ChildProcess(Program());
        // With --sync the search ends only once a visible window of exactly this name exists, so
        // its exit code tells that the program has come up.
        using var search = new ChildProcess(new ProcessStartInfo("xdotool", "search --sync --onlyvisible --name ^Qalvin$"));
        Assert.True(search.WaitForExit(LongEnough) == 0, program.Output);

        // Without an option kill sends SIGTERM, which the program must turn into an orderly end
        // with exit code 0.
        Process.Start("kill", $"{program.Id}").Dispose();
        Assert.True(program.WaitForExit(LongEnough) == 0, program.Output);
        Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(DataFolder, Client.LogFileName)));
    });

    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    [InlineData("FONTCONFIG_FILE", "fonts.conf", "fonts-wqy-microhei")]
    public void WhatTheMachineLacksIsToldInOneLine(string variable, string value, string advice) => Isolated(() =>
    {
        var noFonts = Path.Combine(TempFolder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig/>");
        var start = Program("--server", "http://localhost:1");
        // Only the row for the fonts holds the file name, which becomes the path of a
        // configuration without any font folder; the other values pass unchanged.
        start.Environment[variable] = value.Replace("fonts.conf", noFonts);
        using var program = new ChildProcess(start);

        Assert.Equal(1, program.WaitForExit(LongEnough));
        // Single fails on a second line, so a stack trace after the advice would be noticed.
        Assert.Contains(advice, Assert.Single(program.Output.Trim().Split('\n')));
    });

    private static ProcessStartInfo Program(params string[] options)
    {
        // Packing first keeps it out of the program's time and output.
        DemoContent.Pack();
        return new ProcessStartInfo("dotnet", [typeof(DemoContent).Assembly.Location, "--data", DataFolder, .. options]);
    }

    /// <summary>
    /// Needs an open window, and makes the form part of a scene with a bench, which it opens before
    /// returning.
    /// </summary>
    private static Widget ShowForm()
    {
        var canvas = Widget.Canvas("Canvas", Theme.Lab).With(new EventSystem());
        var form = canvas.Panel("Form").AsColumn(padding: 16).Width(320).FitHeight().At(Alignment.TopLeft, 16, 16);
        form.Button("Count", "计数");
        form.Slider("Level");
        form.Field("Name", "名称");
        form.Field("Copy", "副本");

        var scene = new SceneBuilder("Window");
        scene.Add(ShowBench.Create());
        scene.Add(canvas.Object);
        scene.Open();
        return form;
    }
}
