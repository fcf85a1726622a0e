/*
 * Exercises the movement routines, the physics loop and the reset of instruments on small scenes
 * with unit distances, so that expected positions can be worked out by hand. Finish and TimeOf run
 * a routine to its end, while the carried orbit is started as a coroutine so that it can be
 * stopped halfway. Objects come from Thing, which gives them the ID the operations look up, and
 * Marker adds named child points as targets and pivots.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Tests.Scene;

public sealed class ToolScriptTests : ToolkitTest
{
    [Fact]
    public void APathTweensPlacesAndSkipsLegsAndRunsItsActionsAfterEach() => Isolated(() =>
    {
        var (flask, stand) = (Thing("flask", 1), Thing("stand", 2));
        Marker(stand, "above", Vector3.Up);
        Marker(stand, "beside", Vector3.Right).EulerAngles = new Vector3(0, 0, 90);
        var seen = new List<Vector3>();
        var note = () => seen.Add(flask.Position);

        // The three arrays run in parallel, one entry for each leg. The first leg tweens for 1
        // second, the second names no existing marker and so moves nothing, yet takes its 0.5
        // seconds and runs its action, and the third places the flask at once: 1 + 0.5 + 0 = 1.5
        // seconds.
        var took = TimeOf(ToolScript.IE_ObjDoMovePathRA(1, 2, [note, note, null], [1, 0.5f, 0], ["above", "nowhere", "beside"]));

        Assert.Equal([Vector3.Up, Vector3.Up], seen);
        AssertNear(Vector3.Right, flask.Position);
        // The marker is turned 90 degrees about z, which takes right to up, so this shows that the
        // flask took over its rotation too.
        AssertNear(Vector3.Up, flask.Right);
        Assert.Equal(1.5, took, 0.05);
    });

    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 0, 1, -1)]
    [InlineData(6, -1, 1, 0)]
    public void AnOrbitTurnsAboutThePivotAxisThatItsCodeNames(int direction, float x, float y, float z) => Isolated(() =>
    {
        var beaker = Thing("beaker", 1);
        Marker(beaker, "lip", Vector3.Up);
        var rim = Marker(beaker, "rim", Vector3.Up * 2);

        // The rim starts one unit above the pivot at (0, 1, 0). A quarter turn brings it level
        // with the pivot, one unit to the side: code 1 gives (0, 1, 1) and code 4 the opposite
        // side, (0, 1, -1).
        Finish(ToolScript.IE_ObjDoRotateAround(beaker, "lip", 90, 1, direction));

        AssertNear(new Vector3(x, y, z), rim.Position, 0.03f);
    });

    [Fact]
    public void ACarriedOrbitKeepsTheOrientationAndRestoresTheHierarchyEvenWhenStopped() => Isolated(() =>
    {
        new SceneObject("host").Add<InstanceObj>();
        var (bench, rod) = (Thing("bench", 2), Thing("rod", 1));
        rod.SetParent(bench);
        var tip = Marker(rod, "tip", Vector3.Right);

        ToolScript.StartCoroutine(ToolScript.IE_ObjDoRotateAroundL(1, "tip", 2, 360, 2));
        // Half of a 2 second full circle, so the tip has gone from (1, 0, 0) to (-1, 0, 0) when
        // the routine is cut off.
        Seconds(1);
        ToolScript.StopAllCoroutine();

        Assert.Equal((bench, rod), (rod.Parent, tip.Parent));
        AssertNear(-Vector3.Right, tip.Position);
        AssertNear(Vector3.Forward, rod.Forward);
    });

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.05f, 3)]
    public void ATimedLoopRunsOnceForEachPhysicsStep(float seconds, int runs) => Isolated(() =>
    {
        // Starting at -1 tells an end action that never ran from one that ran after zero steps.
        var (count, countAtEnd) = (0, -1);
        Finish(ToolScript.IEUpdate(seconds, () => count++, () => countAtEnd = count));
        Assert.Equal(runs, countAtEnd);
    });

    [Fact]
    public void AnInstrumentGoesBackToItsParentAndItsSecondPlace() => Isolated(() =>
    {
        var (bench, hand, burner) = (Thing("bench", 1), Thing("hand", 2), Thing("burner", 3));
        burner.SetParent(bench);
        burner.Position = Vector3.Right;
        var instrument = burner.Owner.Add<EquipmentBase>();
        // Gives the instrument a frame to take note of its parent and place before it is moved to
        // the hand.
        Frames();
        Marker(hand, "grip", Vector3.Up);

        ToolScript.ObjSetParent(3, 2, "grip");
        // Without a ScendPos the burner returns to where it began; once one is set below, that
        // marker's position wins.
        ToolScript.ResetToInitSecend(3);
        Assert.Equal((bench, Vector3.Right), (burner.Parent, burner.Position));

        instrument.ScendPos = Marker(bench, "second", Vector3.Forward);
        ToolScript.ResetToInitSecend(3);
        Assert.Equal(Vector3.Forward, burner.Position);
        Assert.Same(instrument, ToolScript.GetObjByPath<EquipmentBase>("/bench/burner"));
    });

    /// <summary>
    /// Unlike Named, this leaves the object name bare, so paths read "/bench/burner".
    /// </summary>
    private static Transform Thing(string name, int id) => new SceneObject(name).Add(new ObjID { ID = id }).Transform;
}
