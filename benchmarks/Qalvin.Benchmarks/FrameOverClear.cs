using System.Diagnostics;
using System.Globalization;
using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Silk.NET.OpenGL;

namespace Qalvin.Benchmarks;

/// <summary>
/// A 1280 × 720 frame of the furnished bench, with a lab's panels and a flashing bottle, over a bare clear and swap.
/// The camera turns and a panel's text changes in every frame, so nothing that was drawn before can be shown again.
/// </summary>
internal static class FrameOverClear
{
    private const int WarmUpRounds = 10;
    private const int Rounds = 30;
    private const int FramesPerRound = 10;

    public static double Measure()
    {
        using var window = GlWindow.Open(Screen.Width, Screen.Height);
        using var compositor = new Compositor(window.GL);
        window.Show();
        Scenes.Active.Adopt([ShowBench.Create()]);
        SceneObject.FindAll<ContactShadow>()[1].Owner.Add<Highlighter>().StartFlashing();
        var (camera, clock) = (Camera.Running[0].Transform, AddPanels());

        // The two take turns, so that other work on the machine weighs on both alike.
        var (clears, frames) = (new List<double>(), new List<double>());
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            Time(Clear, clears);
            Time(DrawFrame, frames);
        }
        var (clear, frame) = (Median(clears), Median(frames));
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"(frame {frame:0.00} ms, clear {clear:0.00} ms)"));
        return frame / clear;

        void Clear()
        {
            window.GL.DepthMask(true);
            window.GL.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        void DrawFrame()
        {
            camera.Rotate(new Vector3(0, frames.Count % 2 == 0 ? 0.5f : -0.5f, 0), Space.World);
            clock.Content = frames.Count.ToString("0000", CultureInfo.InvariantCulture);
            FrameLoop.Step();
            compositor.Draw(frameBuffer: 0);
        }

        void Time(Action draw, List<double> milliseconds)
        {
            for (var count = 0; count < FramesPerRound; count++)
            {
                var start = Stopwatch.GetTimestamp();
                draw();
                window.Swap();
                window.GL.Finish();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    private static double Median(List<double> times) =>
        times.Skip(WarmUpRounds * FramesPerRound).Order().ElementAt(Rounds * FramesPerRound / 2);

    private static Text AddPanels()
    {
        var canvas = Widget.Canvas("Panels", Theme.Lab);
        if (canvas.Object.Scene is null)
            Scenes.Active.Adopt([canvas.Object]);
        var steps = canvas.Panel("Steps").Size(232, 320).At(Alignment.TopLeft, 16, -16).AsColumn(padding: 16);
        steps.Title("Title", "实验步骤");
        foreach (var step in (string[])["配制混合液", "鉴定 Fe³⁺", "分离 Ag⁺", "鉴定 Cu²⁺", "鉴定 Al³⁺"])
            steps.Label("Step", step);

        var menu = canvas.Panel("Menu").Size(400, 56).At(Alignment.TopRight, -16, -16).AsRow(padding: 8);
        foreach (var entry in (string[])["提示", "重做", "退出"])
            menu.Button(entry, entry);
        canvas.Panel("Hint").Size(720, 56).At(Alignment.Bottom, 0, 16).Label("Text", "向1、2号离心管中滴加硝酸银溶液").Fill(16);
        return steps.Label("Clock").Get<Text>();
    }
}
