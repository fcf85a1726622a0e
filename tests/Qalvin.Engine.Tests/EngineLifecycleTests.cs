/*
 * Fixes the order in which the engine calls components and runs a frame. Probes and Ticker write
 * their callbacks to the shared trace, which the tests compare as a whole, so order and count both
 * matter. The tests go from waking a scene through destruction and exceptions to the phases of one
 * frame, and end with the frame rate under a hand-driven clock.
 */
using Qalvin.Engine.Tweening;

namespace Qalvin.Engine.Tests;

public sealed class EngineLifecycleTests : EngineTest
{
    private readonly List<string> trace = [];

    [Fact]
    public void AllWakesOfAScenePrecedeItsStartsWhichFollowTheAuthoredOrder()
    {
        // Dormant roots let components be added without waking them; that happens on adoption by
        // the scene.
        var roots = new[] { "menu", "bench", "steps" }.Select(name => SceneObject.Dormant(name)).ToArray();
        var probes = roots.Select(root => root.Add(new Probe { Trace = trace })).ToArray();
        Assert.Empty(trace);

        // The lists override the order of the roots: steps goes first and menu last, with bench
        // between them. Wake and enable come in pairs, but no start runs before the last wake.
        Scenes.Create("lab").Adopt(roots, first: [probes[2]], last: [probes[0]]);
        Frames(2);

        Assert.Equal(
            "steps wake, steps enable, bench wake, bench enable, menu wake, menu enable, steps start, bench start, menu start",
            string.Join(", ", trace));
    }

    [Fact]
    public void ADisabledComponentWakesAndOneThatNeverWokeGetsNoDestroyCallback()
    {
        var shown = new SceneObject("shown");
        var hidden = new SceneObject("hidden", shown.Transform);
        hidden.SetActive(false);
        var probe = shown.Add(new Probe { Trace = trace, Enabled = false });
        hidden.Add(new Probe { Trace = trace });

        // Destroy takes effect only with the next frame, so the probe still exists on the
        // following line. It was never enabled and so gets no disable callback.
        shown.Destroy();
        Assert.True(probe.Exists());
        Frames(1);

        Assert.Equal(["shown wake", "shown destroy"], trace);
        Assert.False(probe.Exists() || hidden.Exists());
    }

    [Fact]
    public void DestructionIsReentrant()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        parent.Add(new Probe { Trace = trace, React = (_, callback) => DestroyOn(callback, child) });
        child.Add(new Probe { Trace = trace, React = (_, callback) => DestroyOn(callback, parent) });
        trace.Clear();

        // The child's destroy callback destroys the parent, whose own callback destroys the child
        // again. That inner call must do nothing, so each callback appears once.
        child.DestroyNow();

        Assert.Equal(["child disable", "child destroy", "parent disable", "parent destroy"], trace);
        Assert.Empty(Scenes.Active.Roots);

        static void DestroyOn(string callback, SceneObject other)
        {
            if (callback == "destroy")
                other.DestroyNow();
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyTheCallbackOrListenerThatThrewIt()
    {
        // Throws in wake, enable, start, disable and destroy: five exceptions, and the signal's
        // first listener makes six.
        new SceneObject("broken").Add(new Probe { React = (_, _) => throw new InvalidOperationException() }).Destroy();
        new SceneObject("sound").Add(new Probe { Trace = trace });
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException());
        // A listener added during a raise is not called in that raise.
        signal.Add(() => signal.Add(() => trace.Add("added too late")));
        signal.Add(() => trace.Add("heard"));

        Frames(1);
        signal.Raise();

        Assert.Equal(["sound wake", "sound enable", "sound start", "heard"], trace);
        Assert.Equal(6, TakeExceptions());
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // At this scale every frame holds exactly one physics step.
        Time.Scale = 1.2f;
        var host = new SceneObject("host").Add(new Ticker(trace));
        // The waits are started in the reverse of the order in which they end, so the trace shows
        // the frame's phases and not the order of starting.
        host.StartRoutine(After(Wait.EndOfFrame, "end of frame"));
        host.StartRoutine(After(Wait.Seconds(0), "timed wait"));
        host.StartRoutine(After(Wait.PhysicsStep, "physics wait"));
        Tween.To(null, () => 0f, _ => trace.Add("tween"), 1f, 0);

        Frames(1);

        Assert.Equal(
            ["start", "physics 0.02", "physics wait", "update", "tween", "timed wait", "late update", "end of frame"], trace);

        IEnumerator After(Wait wait, string note)
        {
            yield return wait;
            trace.Add(note);
        }
    }

    [Fact]
    public void LogicKeepsItsRateWhateverTheDrawingRateAndDropsFramesAfterAStall()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        var before = Devices.Clock;
        Devices.Clock = clock;
        // Brings the loop up to the new clock, so that the jump from the old one is not counted.
        FrameLoop.Advance();
        var start = Time.RealNow;

        var frames = Enumerable.Range(0, 10).Sum(_ => AdvanceBy(0.1));
        // 30 seconds would be 1800 frames at 60 a second. The loop runs 60 at most and drops the
        // rest, while RealNow still counts the full 1 + 30 seconds.
        var afterStall = AdvanceBy(30);
        // Restored before the asserts, so that a failure does not leave later tests on a standing
        // clock.
        Devices.Clock = before;

        Assert.Equal(60, frames);
        Assert.InRange(afterStall, 1, 60);
        Assert.Equal(31, Time.RealNow - start, 0.02);

        int AdvanceBy(double seconds)
        {
            clock.Advance(TimeSpan.FromSeconds(seconds));
            return FrameLoop.Advance();
        }
    }

    private sealed class Ticker(List<string> trace) : Component
    {
        protected override void Start() => trace.Add("start");

        /// <summary>
        /// Invariant formatting keeps the point in "0.02" whatever the machine's culture.
        /// </summary>
        protected override void PhysicsStep() => trace.Add(FormattableString.Invariant($"physics {Time.Delta}"));

        protected override void Update() => trace.Add("update");

        protected override void LateUpdate() => trace.Add("late update");
    }
}
