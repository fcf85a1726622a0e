/*
 * Builds the bench and a dialog in a window of its own, then divides the bytes that this thread
 * allocates by the frames that pass.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Benchmarks;

/// <summary>What the window's loop allocates for a frame of the bench and a form in which nothing happens.</summary>
internal static class IdleFrameBytes
{
    private const int Frames = 180;

    public static double Measure()
    {
        using var window = new WindowRun();
        var canvas = Widget.Canvas("Canvas", Theme.Lab).With(new EventSystem());
        var form = canvas.Dialog("Form", "设置");
        form.Field("Name", "名称");
        form.Slider("Speed");
        form.ScrollList("List").Height(80).Content.Button("OK", "确定");
        Scenes.Active.Adopt([ShowBench.Create(), canvas.Object]);
        Input.Send(new InputEvent.PointerMoved(Screen.Size / 2));

        // The first 180 frames are thrown away, so that what is allocated only once, at the start,
        // stays out of the figure.
        BytesPerFrame(window);
        return BytesPerFrame(window);
    }

    private static double BytesPerFrame(WindowRun window)
    {
        var (frame, bytes) = (Time.Frame, GC.GetAllocatedBytesForCurrentThread());
        // One call of Advance need not be one frame, so the engine's own frame counter ends the
        // loop and is also the divisor.
        while (Time.Frame < frame + Frames)
            window.Advance();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / (Time.Frame - frame);
    }
}
