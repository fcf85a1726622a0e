/*
 * Tests routines, which are enumerators that a component runs and that yield what they wait for,
 * together with tweens, delayed calls and calls by name. Nearly all tests append notes to one
 * trace list and compare it whole, so they check the order of events as well as their presence.
 * Two hosts let a test stop or disable one component and watch the effect on the other. Time
 * passes only through Frames and Seconds.
 */
using Qalvin.Engine.Tweening;

namespace Qalvin.Engine.Tests;

public sealed class EngineRoutineTests : EngineTest
{
    private readonly List<string> trace = [];
    private readonly Probe host = new SceneObject("host").Add<Probe>();
    private readonly Probe bystander = new SceneObject("bystander").Add<Probe>();

    /// <summary>
    /// At 60 frames a second 0.1 seconds takes 6 frames, and 0.11 takes 6.6, rounded up to 7. Zero
    /// still waits one frame, and 180 seconds shows that rounding errors don't add up to a frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.11f, 7)]
    [InlineData(180, 10800)]
    public void ATimedWaitTakesTheFramesThatCoverIt(float seconds, int frames)
    {
        var routine = host.StartRoutine(After(Wait.Seconds(seconds), "done"));
        Frames(frames - 1);
        Assert.False(routine.IsDone);
        Frames(1);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void ARoutineThatStopsItsHostRunsOnToItsNextWaitAndReleasesOnlyOutsiders()
    {
        var routine = host.StartRoutine(Parent());
        // Belongs to another host, so the stop doesn't end it. It waits on the stopped routine and
        // goes on once that has ended.
        bystander.StartRoutine(After(routine, "released"));
        Frames(5);
        Assert.Equal(["ran on", "child finally", "parent finally", "released"], trace);

        IEnumerator Parent()
        {
            try
            {
                yield return Child();
                trace.Add("parent resumed");
            }
            finally
            {
                trace.Add("parent finally");
            }
        }

        IEnumerator Child()
        {
            try
            {
                yield return Wait.Frame;
                // Stops the very routine that is running this line. The code runs on to its next
                // yield, after which the finally blocks run from the inside out and neither
                // enumerator resumes.
                host.StopAllRoutines();
                trace.Add("ran on");
                yield return Wait.Frame;
                trace.Add("child resumed");
            }
            finally
            {
                trace.Add("child finally");
            }
        }
    }

    [Fact]
    public void NestedStepsRunInsideTheirParentAndHandBackWithoutLosingAFrame()
    {
        var start = Time.Frame;
        var routine = host.StartRoutine(Outer());
        Frames(1);
        Assert.True(routine.IsDone);
        // The number is the count of frames since the start. Inner and middle share frame 0, and
        // middle and outer share frame 1, so neither entering nor leaving a nested enumerator
        // costs a frame.
        Assert.Equal(["inner 0", "middle 0", "middle 1", "outer 1"], trace);

        IEnumerator Outer()
        {
            yield return Middle();
            trace.Add($"outer {Time.Frame - start}");
        }

        IEnumerator Middle()
        {
            yield return Inner();
            trace.Add($"middle {Time.Frame - start}");
            yield return Wait.Frame;
            trace.Add($"middle {Time.Frame - start}");
        }

        IEnumerator Inner()
        {
            trace.Add($"inner {Time.Frame - start}");
            yield break;
        }
    }

    [Fact]
    public void AnExceptionEndsTheRoutineWithItsParents()
    {
        // The condition throws inside the inner of two nested enumerators. Neither note is
        // written, and the exception is reported once, not once for each level.
        var routine = host.StartRoutine(After(After(Wait.Until(() => throw new InvalidOperationException()), "child"), "parent"));
        Frames(3);
        Assert.True(routine.IsDone);
        Assert.Empty(trace);
        Assert.Equal(1, TakeExceptions());
    }

    [Fact]
    public void DeactivatingTheHostStopsItsRoutinesButNotItsDelayedCallsAndDisablingStopsNothing()
    {
        host.StartRoutine(After(Wait.Frame, "deactivated"));
        host.CallAfter(0.05f, () => trace.Add("delayed"));
        bystander.StartRoutine(After(Wait.Frame, "disabled"));
        // Activating the object again doesn't bring its stopped routine back.
        host.Owner.SetActive(false);
        host.Owner.SetActive(true);
        bystander.Enabled = false;
        // Three frames are 0.05 seconds, just enough for the delayed call.
        Frames(3);
        Assert.Equal(["disabled", "delayed"], trace);
    }

    [Fact]
    public void TimeScaleZeroHoldsOnlyWhatIsScaled()
    {
        Time.Scale = 0;
        host.StartRoutine(After(Wait.Seconds(0.1f), "scaled wait"));
        host.StartRoutine(After(Wait.PhysicsStep, "physics step"));
        host.StartRoutine(After(Wait.RealSeconds(0.2f), "real wait"));
        host.StartRoutine(After(Wait.Frame, "frame"));
        host.Transform.MoveTo(Vector3.One, 0.1f).OnComplete(() => trace.Add("scaled tween"));
        bystander.Transform.MoveTo(Vector3.One, 0.1f).Unscaled().OnComplete(() => trace.Add("unscaled tween"));

        Seconds(1);
        // One second is ample for each wait, so what is absent here is held by the scale and not
        // merely late.
        Assert.Equal(["frame", "unscaled tween", "real wait"], trace);

        Time.Scale = 1;
        Seconds(0.1f);
        // The scaled wait and tween still need their full 0.1 seconds, as the held second doesn't
        // count towards them. The slice skips the three notes checked above.
        Assert.Equal(["physics step", "scaled tween", "scaled wait"], trace[3..]);
    }

    [Fact]
    public void CallsByNameChooseOverloadsFillDefaultsAndWidenNumbers()
    {
        var script = host.Owner.Add(new Script(trace));
        host.Owner.Send("Pour", 2);
        host.Owner.Send("Pour", 2f);
        // Fits only the overload with a string: 3 widens to float and the missing last argument
        // takes its default.
        host.Owner.Send("Pour", "water", 3);
        Assert.False(host.Owner.Send("Pour", true));
        // A name is matched literally, not as a pattern.
        Assert.False(host.Owner.Send("Po*", 2));

        // Runs to the first yield at once, so "stirring" is noted before the stop and "stirred"
        // never is.
        script.StartRoutine("Stir");
        script.StopRoutine("Stir");
        Frames(2);

        Assert.Equal(["int", "float", "water slowly", "stirring"], trace);
    }

    /// <summary>
    /// The wait may be a Wait, a running routine or another enumerator, which then runs nested.
    /// </summary>
    private IEnumerator After(object wait, string note)
    {
        yield return wait;
        trace.Add(note);
    }

    /// <summary>
    /// Its methods are reached only by name, so renaming one breaks the test without a compiler
    /// error. The float overload stands before the int one, so taking the first that fits would
    /// note "float" for a whole number.
    /// </summary>
    private sealed class Script(List<string> trace) : Component
    {
        private void Pour(float amount) => trace.Add("float");

        private void Pour(int amount) => trace.Add("int");

        private void Pour(string liquid, float amount, string how = "slowly") => trace.Add($"{liquid} {how}");

        private IEnumerator Stir()
        {
            trace.Add("stirring");
            yield return Wait.Frame;
            trace.Add("stirred");
        }
    }
}
