/*
 * Runs tweens, waits and sequences through the real frame loop and checks what they leave in a
 * transform. xUnit creates the class anew for each test, so lid starts at the origin every time,
 * and the base class then kills the tweens and resets the time scale. Most expected values at half
 * time are not halves, because the default easing is ahead of a linear one there.
 */
using CsCheck;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Tests;

public sealed class EngineTweenTests : EngineTest
{
    private readonly Transform lid = new SceneObject("lid").Transform;

    [Fact]
    public void ATweenHasWrittenItsLastValueWhenAnEqualWaitResumes()
    {
        Wait[] phases = [Wait.Frame, Wait.PhysicsStep, Wait.EndOfFrame];
        // One thread, since the samples share lid and the global time scale. A duration near 0
        // tests a tween that ends almost at once.
        Gen.Select(Gen.Float[0, 3], Gen.Float[0.3f, 8], Gen.Int[0, 2].Select(i => phases[i]))
            .Sample(Check, threads: 1);

        bool Check(float seconds, float scale, Wait startedAfter)
        {
            (Time.Scale, lid.Position) = (scale, Vector3.Zero);
            var routine = lid.StartRoutine(MoveAndPutBack());
            while (!routine.IsDone)
                Frames(1);
            // Two more frames would reveal a tween that writes after the wait has resumed: it
            // would overwrite Up with One.
            Frames(2);
            return lid.Position == Vector3.Up;

            IEnumerator MoveAndPutBack()
            {
                yield return startedAfter;
                lid.MoveTo(Vector3.One, seconds);
                yield return Wait.Seconds(seconds);
                // Up marks success: the tween had already reached its exact target. Otherwise the
                // routine puts back Zero and Check returns false.
                lid.Position = lid.Position == Vector3.One ? Vector3.Up : Vector3.Zero;
            }
        }
    }

    [Fact]
    public void KillingOrDestroyingTheTargetRunsNoCompletion()
    {
        var completions = 0;
        var cap = new SceneObject("cap").Transform;
        lid.MoveTo(Vector3.Right, 1).OnComplete(() => completions++);
        cap.MoveTo(Vector3.Right, 1).OnComplete(() => completions++);
        Seconds(0.5f);

        Tween.Kill(lid);
        cap.Owner.DestroyNow();
        Seconds(1);

        Assert.Equal(0, completions);
        // The default easing has covered 0.75 at half time, as 1 - (1 - 0.5)² does. The value
        // shows that a kill neither jumps to the end nor goes back.
        AssertNear(Vector3.Right * 0.75f, lid.Position);
    }

    [Fact]
    public void MovesAlongOneAxisLeaveTheOthersFree()
    {
        var rack = new SceneObject("rack").Transform;
        rack.Position = Vector3.One;
        lid.SetParent(rack, keepWorldPose: false);

        lid.MoveAxisTo(1, 3, 1);
        lid.MoveLocalAxisTo(0, 2, 0.5f);
        Seconds(1);

        // The rack adds 1 to each axis. World Y goes to 3, local X to 2 and so world X to 3, and Z
        // keeps the rack's 1.
        AssertNear(new Vector3(3, 3, 1), lid.Position);
    }

    /// <summary>
    /// The last three numbers are the rotation at half time. From 350 to 10 the turn is 20 degrees
    /// through 0, not 340 through 180.
    /// </summary>
    [Theory]
    [InlineData(0, 350, 0, 0, 10, 0, 0, 0, 0)]
    [InlineData(24, 0, 0, -24, 0, 0, 0, 0, 0)]
    [InlineData(120, 0, 0, 0, 0, 0, 60, 0, 0)]
    public void EulerTurnsTakeTheShortWay(float x0, float y0, float z0, float x1, float y1, float z1, float x, float y, float z)
    {
        lid.LocalEulerAngles = new Vector3(x0, y0, z0);
        lid.RotateLocalTo(new Vector3(x1, y1, z1), 1).WithEase(Ease.Linear);
        Seconds(0.5f);
        Assert.Equal(0, Quaternion.Angle(Quaternion.Euler(x, y, z), lid.LocalRotation), 0.01);
    }

    [Fact]
    public void KillingAllLetsOnlyTheInterfaceFinishItsRealTimeMoves()
    {
        var (notice, scripted) = (RectTransform.Create("notice", null), RectTransform.Create("scripted", null));
        // Surviving KillAll takes both a RectTransform as target and unscaled time; the other two
        // tweens each have only one of these. The sequence lasts 2 seconds, so 2.1 is enough to
        // finish it.
        new Sequence(notice).ThenPause(1).Then(notice.ScaleTo(0, 1)).Unscaled();
        scripted.ScaleTo(0, 1);
        lid.ScaleTo(0, 1).Unscaled();

        Tween.KillAll();
        Seconds(2.1f);

        Assert.Equal((0, 1, 1), (notice.LocalScale.X, scripted.LocalScale.X, lid.LocalScale.X));
    }

    [Fact]
    public void ASequencePlaysInOrderAndLoops()
    {
        var seen = new List<Vector3>();
        var sequence = new Sequence()
            .Then(lid.MoveTo(Vector3.Right, 0.5f)).With(lid.ScaleTo(2, 0.25f))
            .ThenPause(0.5f)
            .ThenCall(() => seen.Add(lid.Position * lid.LocalScale))
            .Then(lid.MoveTo(Vector3.Up, 0.5f))
            .Looped(2);

        Seconds(1.25f);
        // One round is 0.5 moving right, 0.5 pause and 0.5 moving up. At 1.25 the upward move is
        // at half time, eased to 0.75, so X has fallen to 0.25. Two rounds end at 3.
        AssertNear(new Vector3(0.25f, 0.75f, 0), lid.Position);
        Seconds(1.75f);

        Assert.True(sequence.IsDone);
        Assert.Equal([Vector3.Right * 2, Vector3.Right * 2], seen);
        Assert.Equal(Vector3.Up, lid.Position);
    }

    [Fact]
    public void APathIsTravelledEvenlyByDistance()
    {
        lid.MoveAlong([Vector3.Right, Vector3.Right * 4], 1).WithEase(Ease.Linear).Looped(2, LoopMode.BackAndForth);
        Seconds(0.5f);
        // The path is 4 long from the origin, so half the time covers 2, although the first of its
        // two legs is only 1 long. On the way back, 0.75 of a second covers 3 and leaves 1.
        AssertNear(Vector3.Right * 2, lid.Position, 0.01f);
        Seconds(1.25f);
        AssertNear(Vector3.Right, lid.Position, 0.01f);
    }
}
