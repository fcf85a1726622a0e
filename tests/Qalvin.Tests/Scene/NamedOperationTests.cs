/*
 * Runs routines of IDOperateTool that find their objects by a name and number such as "flask_1",
 * and checks what they show, how long they take and where things end. The counters are called by
 * method name through NamedCall, the others directly. Named makes the objects that these texts
 * refer to.
 */
using personal.KWT;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Scene;

public sealed class NamedOperationTests : ToolkitTest
{
    /// <summary>
    /// From 0 to 10 in 1 second at intervals of 0.25 goes up by 2.5, which the whole-number counter
    /// cuts to 2, 5, 7 and 10. A zero interval, a negative time or a falling range shows the end
    /// reading alone.
    /// </summary>
    [Theory]
    [InlineData("ShowText", 0, 10, 1, 0.25f, "2.5 5.0 7.5 10.0")]
    [InlineData("ShowTextInt", 0, 10, 1, 0.25f, "2 5 7 10")]
    [InlineData("ShowText_Range_2", 0, 1, 1, 0.25f, "0.00 0.25 0.50 0.75 1.00")]
    [InlineData("ShowText_Range_2", 5, 1, 1, 0.25f, "1.00")]
    [InlineData("ShowText", 0, 10, 1, 0, "10.0")]
    [InlineData("ShowText_Range_4", 0, 1, 1, 0, "1.0000")]
    [InlineData("ShowText_Range_4", 0, 1, -1, 0.25f, "1.0000")]
    public void CountersShowTheirReadingsAndAlwaysEnd(
        string counter, float from, float to, float time, float interval, string shown) =>
        Isolated(() =>
        {
            var display = Named("display", 7).Owner.Add<TextMesh>();
            NamedCall.TryInvokeStatic(typeof(IDOperateTool), counter, ["display_7", from, to, time, interval], out var steps);
            var routine = display.StartRoutine((IEnumerator)steps!);
            var readings = new List<string>();

            WaitUntil(() =>
            {
                // The text is noted at each poll, so repeats are dropped afterwards, and Trim
                // removes the blank from before the first reading.
                readings.Add(display.Text);
                return routine.IsDone;
            });

            Assert.Equal(shown, string.Join(' ', readings.Distinct()).Trim());
        });

    [Fact]
    public void ShakingAndStirringMoveTheVesselAndEndWhereTheyBegan() => Isolated(() =>
    {
        var flask = Named("flask", 1);
        Marker(flask, "ZY_POINT", Vector3.Up * 0.1f);
        (IEnumerator Motion, double Seconds)[] cases =
        [
            (IDOperateTool.ZhenYaoLeftAndRight("flask_1", 20), 8.4),
            (IDOperateTool.ZhenYao("flask_1", 15, 6, 2), 2.4),
            (IDOperateTool.DoRound("flask_1", 0.05f, times: 3, speed: 1, nodeCount: 5), 3.2),
        ];

        foreach (var (motion, seconds) in cases)
        {
            var (routine, start) = (flask.StartRoutine(motion), Time.Now);
            Seconds(1);
            // A routine that moved nothing would also end where it began, so the flask must be
            // away from zero after a second.
            Assert.True(flask.Position.Length() > 0.01f);
            Finish(routine);
            Assert.Equal(seconds, Time.Now - start, 0.1);
            Assert.Equal((Vector3.Zero, Quaternion.Identity), (flask.Position, flask.Rotation));
        }
    });

    [Fact]
    public void RoutinesLookUpTheirObjectsWhenStartedAndEndAtOnceWithoutThem() => Isolated(() =>
    {
        // Both routines are made before the rod exists; an iterator's body first runs when it is
        // advanced, so the look-up succeeds later. Two lifts of 0.1 then add up to 0.2.
        IEnumerator[] lifts = [IDOperateTool.ShowLocalPosY("rod_1", 0.1f, 1), IDOperateTool.ShowLocalPosY("rod_1", 0.1f, 1)];
        var rod = Named("rod", 1);
        var apparatus = rod.Owner.Add<MyApparatus>();

        Assert.Equal(2, lifts.Sum(TimeOf), 0.01);
        AssertNear(Vector3.Up * 0.2f, rod.Position);
        Assert.Equal(0, TimeOf(IDOperateTool.ShowPosAndQua("rod_1", "gone_2", 5)));

        apparatus.SetParent(Named("hand", 3));
        IDOperateTool.FuWei("rod_1");
        // The rod returns to where it stood when MyApparatus was added, not to the 0.2 it was
        // lifted to.
        Assert.Equal((null, Vector3.Zero), (rod.Parent, rod.Position));
    });
}
