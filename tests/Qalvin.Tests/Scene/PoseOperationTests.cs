/*
 * Compares operations that move, turn, scale or re-parent the rod with assignments made to the
 * same rod. SetUp has to come first in each test, because the lambdas, Match and Check work on the
 * transforms it creates. Check applies the assignment, notes the result, puts the rod back, runs
 * the operation for its time and compares; it then puts the rod back again, so that each row
 * starts from one pose. Routines go through the overload that starts them on the rod.
 */
using System.Runtime.CompilerServices;
using personal.KWT;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Scene.Behaviours;
using Qalvin.Scene.Toolkit;
using static personal.KWT.IDOperateTool;

namespace Qalvin.Tests.Scene;

/// <summary>
/// Holds each operation that scripts move things with against the plain assignment it stands for. The rod and the stand have
/// parents that are shifted, turned and scaled, so that mistaking local for world, or one form for another, shows.
/// </summary>
public sealed class PoseOperationTests : ToolkitTest
{
    /// <summary>
    /// These have to agree with the texts below, since an object made by Named("rod", 1) is looked
    /// up both as 1 and as "rod_1".
    /// </summary>
    private const int RodID = 1, StandID = 2;
    private const string Rod = "rod_1", Stand = "stand_2";

    /// <summary>
    /// Three unequal coordinates, so that swapped axes show.
    /// </summary>
    private static readonly Vector3 Point = new(0.3f, 0.7f, 0.2f);
    private static readonly Quaternion Turn = Quaternion.Euler(20, 200, 40);

    /// <summary>
    /// SetUp fills these; until then they are null in spite of their type.
    /// </summary>
    private Transform rod = null!, stand = null!, top = null!, tray = null!;

    [Fact]
    public void OperationsByID() => Isolated(() =>
    {
        SetUp();
        // At zero the rod must have arrived as soon as the call returns; at one it must still be
        // on its way after half a second.
        foreach (var time in (float[])[0, 1])
        {
            Check(() => ToolScript.ObjDoMove(RodID, Point, time), time, () => rod.Position = Point);
            Check(() => ToolScript.ObjDoLocalMove(RodID, Point, time), time, () => rod.LocalPosition = Point);
            Check(() => ToolScript.ObjDoMove(RodID, StandID, "top", time), time, () => rod.Position = top.Position);
            Check(() => ToolScript.ObjDoMoveR(RodID, StandID, "top", time), time, () => Match(top));
            Check(() => ToolScript.ObjDoMoveRQuaternion(RodID, StandID, "top", time), time, () => Match(top));
            Check(() => ToolScript.ObjDoRotateQuaternion(RodID, StandID, "top", time), time, () => rod.Rotation = top.Rotation);
            Check(() => ToolScript._ObjDoRotateQuaternion(RodID, StandID, "top", time), time, () => rod.Rotation = top.Rotation);
            Check(() => ToolScript.ObjDoRotateQuaternion(RodID, Turn, time), time, () => rod.Rotation = Turn);
            Check(() => ToolScript.ObjDoLocalRotateQuaternion(RodID, Turn, time), time, () => rod.LocalRotation = Turn);
            Check(() => ToolScript.ObjDoLocalScale(RodID, Point, time), time, () => rod.LocalScale = Point);
        }

        // The callback lets go of the rod when the move ends. Check compares parents too, so the
        // row fails if the callback does not run.
        Check(() => ToolScript.ObjDoLocalMove(rod, 1, Point, () => rod.SetParent(null)), 1, MoveAndLetGo);
        Check(() => ToolScript.ObjSetPos(RodID, StandID), 0, () => Match(stand));
        Check(() => ToolScript.ObjSetPos(RodID, StandID, "top", isRotate: false), 0, () => rod.Position = top.Position);
        Check(() => ToolScript.SetObjWorldPos(RodID, StandID, "top"), 0, () => Match(top));
        // For a child that does not exist the rod has to stay where it is, hence the empty
        // assignment.
        Check(() => ToolScript.ObjDoMoveR(RodID, StandID, "nowhere", 0), 0, () => { });
        Check(() => ToolScript.SetLocalScale(RodID, Point), 0, () => rod.LocalScale = Point);
        Check(() => ToolScript.TransformHideObj(RodID), 0, () => rod.Position += new Vector3(999));
        // Check has put the rod back since the row above, so this does not undo that hiding: it
        // starts from the usual pose and ends 999 below it on each axis.
        Check(() => ToolScript.TransformShowObj(RodID), 0, () => rod.Position -= new Vector3(999));
        Check(ToolScript.IE_ObjDoMovePathA(RodID, StandID, [null], [1], ["top"]), () => rod.Position = top.Position);

        Check(() => TransformTool.SetPosition(RodID, Point), 0, () => rod.Position = Point);
        Check(() => TransformTool.SetLoaclPosition(RodID, Point), 0, () => rod.LocalPosition = Point);
        Check(() => TransformTool.SetRotation(RodID, Turn), 0, () => rod.Rotation = Turn);
        Check(() => TransformTool.SetLocalRotation(RodID, Turn), 0, () => rod.LocalRotation = Turn);
        Check(() => TransformTool.SetEuler(RodID, Turn.EulerAngles), 0, () => rod.Rotation = Turn);
        Check(() => TransformTool.SetLocalEuler(RodID, Turn.EulerAngles), 0, () => rod.LocalRotation = Turn);
        Check(() => TransformTool.SetTransformToTarget(RodID, StandID), 0, () => Match(stand));

        void MoveAndLetGo()
        {
            // Point counts from the tray, so the rod must be moved before it is let go; the other
            // order would place it in world terms.
            rod.LocalPosition = Point;
            rod.SetParent(null);
        }
    });

    [Fact]
    public void OperationsByName() => Isolated(() =>
    {
        SetUp();
        Check(() => SetPos(Rod, Point), 0, () => rod.Position = Point);
        // Replacing one coordinate also demands that the other two stay as they were.
        Check(() => SetlocalPosX(Rod, 5), 0, () => rod.LocalPosition = rod.LocalPosition with { X = 5 });
        Check(() => SetlocalPosY(Rod, 5), 0, () => rod.LocalPosition = rod.LocalPosition with { Y = 5 });
        Check(() => SetlocalPosZ(Rod, 5), 0, () => rod.LocalPosition = rod.LocalPosition with { Z = 5 });
        Check(() => SetlocalQua(Rod, Turn), 0, () => rod.LocalRotation = Turn);
        Check(() => SetLocalScale(Rod, Point), 0, () => rod.LocalScale = Point);
        Check(() => SetTransform(Rod, Stand, setParrent: false), 0, () => Match(stand));
        Check(() => SetTransform(Rod, StandID, setParrent: true), 0, () => Match(stand, andParent: true));
        // The scale is assigned last, on the rod that Match returns, after the parent has changed.
        Check(() => SetTransformAndSca(Rod, Stand), 0, () => Match(stand, andParent: true).LocalScale = stand.LocalScale);
        // Without a new parent, isScale is expected to change nothing: the rod keeps its own
        // scale.
        Check(() => rod.SetTransform(stand, isSetParrent: false, isScale: true), 0, () => Match(stand));
        Check(ShowPosY(Rod, 5f, 1), () => rod.Position = rod.Position with { Y = 5 });
        Check(ShowPosX(Rod, Stand, 1), () => rod.Position = rod.Position with { X = stand.Position.X });
        Check(ShowPosY(Rod, Stand, 1), () => rod.Position = rod.Position with { Y = stand.Position.Y });
        // The local forms add their amount to the present place, whereas ShowPosY above goes to
        // the height it is given.
        Check(ShowLocalPosX(Rod, 2, 1), () => rod.LocalPosition += Vector3.UnitX * 2);
        Check(ShowLocalPosZ(Rod, 2, 1), () => rod.LocalPosition += Vector3.UnitZ * 2);
        Check(ShowLocalQua(Rod, Turn, 1), () => rod.LocalRotation = Turn);
        Check(ShowLocalScale(Rod, Point, 1, enable: true), () => rod.LocalScale = Point);
        // The wait of 1.1 seconds has room for two legs of 0.5 but not for three.
        Check(ShowPath(Rod, [tray, stand, top], 0.5f), () => Match(top));
        // Unlike ShowPath, this takes the place of the last point and leaves the rod's rotation
        // alone.
        Check(DoPathByPoint(Rod, [stand, top], 1), () => rod.Position = top.Position);

        // These take their target by ID or by name.
        (string Name, object[] More, Action Same)[] twoWays =
        [
            (nameof(SetPos), [], () => rod.Position = stand.Position),
            (nameof(SetlocalQua), [], () => rod.Rotation = stand.Rotation),
            (nameof(SetLocalScale), [], () => rod.LocalScale = stand.LocalScale),
            (nameof(SetParent), [], () => rod.SetParent(stand)),
            (nameof(ShowPos), [1f], () => rod.Position = stand.Position),
            (nameof(ShowPosZ), [1f], () => rod.Position = rod.Position with { Z = stand.Position.Z }),
            (nameof(ShowPosAndQua), [1f], () => Match(stand)),
            (nameof(ShowQua), [1f], () => rod.Rotation = stand.Rotation),
            (nameof(ShowLocalQua), [1f], () => rod.LocalRotation = stand.Rotation),
            (nameof(ShowLocalScale), [1f], () => rod.LocalScale = stand.LocalScale),
        ];
        // Each row runs twice, with the number and with the text, so the argument's type has to
        // pick the overload. The length of the extra arguments serves as the seconds: it is 0 for
        // operations that act at once and 1 where a duration of 1 is passed. Names mislead here:
        // SetlocalQua is held against the stand's world rotation set as the rod's world rotation,
        // ShowLocalQua against the same value set as its local one.
        foreach (var ((name, more, same), target) in twoWays.SelectMany(row => new[] { (row, (object)StandID), (row, Stand) }))
            Check(() => Call(name, [Rod, target, .. more]), more.Length, same, $"{name} with {target}");

        void Call(string name, object[] arguments)
        {
            // False would mean that no overload took the arguments. Operations that act at once
            // are finished here; motions return a routine that does nothing until the rod starts
            // it.
            Assert.True(NamedCall.TryInvokeStatic(typeof(IDOperateTool), name, arguments, out var result));
            if (result is IEnumerator routine)
                rod.StartRoutine(routine);
        }
    });

    [Fact]
    public void OperationsOfAnApparatusOnItself() => Isolated(() =>
    {
        SetUp();
        // Sitting on the rod, the apparatus moves it without being told a name, so the same Check
        // can judge it.
        var own = rod.Owner.Add<MyApparatus>();
        Check(() => own.SetTransform(Stand, isparent: false), 0, () => Match(stand));
        Check(() => own.SetTransform(StandID, isparent: true), 0, () => Match(stand, andParent: true));
        Check(own.ShowLocalPosX(2, 1), () => rod.LocalPosition += Vector3.UnitX * 2);
        Check(own.ShowLocalPosY(2, 1), () => rod.LocalPosition += Vector3.UnitY * 2);
        Check(own.ShowLocalPosZ(2, 1), () => rod.LocalPosition += Vector3.UnitZ * 2);
        Check(own.ShowPosX(5, 1), () => rod.Position = rod.Position with { X = 5 });
        Check(own.ShowPosY(5, 1), () => rod.Position = rod.Position with { Y = 5 });
        Check(own.ShowPosZ(5, 1), () => rod.Position = rod.Position with { Z = 5 });
        // The target may be given as a text, a number or a transform, and the three must end
        // alike.
        foreach (var motion in (IEnumerator[])[own.ShowPos(Stand, 1), own.ShowPos(StandID, 1), own.ShowPos(stand, 1)])
            Check(motion, () => rod.Position = stand.Position);
        Check(own.ShowPosAndQua(top, 1), () => Match(top));
        Check(own.ShowQua(top, 1), () => rod.Rotation = top.Rotation);
        Check(own.ShowLocalQua(Turn, 1), () => rod.LocalRotation = Turn);
    });

    [Fact]
    public void EachWayBackRestoresItsOwnShareOfTheFirstPose() => Isolated(() =>
    {
        SetUp();
        var (tool, instrument) = (rod.Owner.Add<TransformTool>(), rod.Owner.Add(new Template { ScendPos = top }));
        // The components get their frame while the rod is still in its first pose, which most ways
        // back are measured from.
        Frames();
        var (place, facing, local, localFacing, scale) =
            (rod.Position, rod.Rotation, rod.LocalPosition, rod.LocalRotation, rod.LocalScale);
        // Delegates joined with + run from left to right, and the order counts: parent +
        // beneathParent puts the rod under the tray before it sets values that count from the
        // tray.
        Action world = () => rod.SetPose(place, facing), parent = () => rod.SetParent(tray);
        Action beneathParent = () => (rod.LocalPosition, rod.LocalRotation) = (local, localFacing);
        // Changes the place, the rotation, the parent and the scale at once, so that what a way
        // back leaves alone shows too. After ReturnStartTrans, for one, the rod still hangs from
        // the shelf with a scale of 3.
        Action away = () => Match(stand, andParent: true).LocalScale = Vector3.One * 3;

        (Action Back, Action Same)[] ways =
        [
            (tool.ReturnStartTrans, world),
            (() => tool.ReturnStartLocalTrans(), beneathParent),
            (() => tool.ReturnStartLocalTrans(parent: true), parent + beneathParent),
            (() => tool.ReturnStartLocalTrans(true, localscale: true), parent + beneathParent + (() => rod.LocalScale = scale)),
            (() => ToolScript.ResetPos(RodID), world),
            (() => ToolScript.ResetToInitLocalPos(RodID), beneathParent),
            (() => ToolScript.ResetToInit(RodID), world + parent),
            (() => ToolScript.ResetToSecendPos(RodID), () => Match(top)),
        ];
        // Both sides begin with the same displacement, so they can differ only in the way back
        // itself.
        foreach (var (row, (back, same)) in ways.Index())
            Check(away + back, 0, away + same, $"way back {row + 1}");
        Assert.Equal(RodID, instrument.ID);
    });

    [Fact]
    public void OrbitsAndSteppedTurnsArrive() => Isolated(() =>
    {
        SetUp();
        // An orbit's last frame is not cut short, so each of these takes a whole second.
        const float Time = 0.999f, Turned = 90 / Time;
        // The speed is 90 degrees in 0.999 seconds but the motion lasts a whole second, so the rod
        // turns 90 / 0.999, or about 90.09 degrees.
        Check(ToolScript.IE_ObjDoRotateAround(rod, StandID, 90, Time), () => rod.RotateAround(stand.Position, stand.Up, Turned));
        Check(ToolScript.IE_ObjDoRotateAroundL(rod, StandID, 90, Time), () => Circle(rod));
        var tip = Marker(rod, "tip", Point);
        // Here the tip does the circling, and the rod is carried along by the same shift.
        Check(ToolScript.IE_ObjDoRotateAroundL(rod, "tip", StandID, 90, Time), () => Circle(tip));

        var steps = 0;
        rod.LocalRotation = Quaternion.Identity;
        // Ten calls return false, which is enough for nine turns of 10 degrees and one of 5, and
        // the next one returns true. The bound of 20 ends the loop if the rod never arrives.
        while (steps < 20 && !ToolScript.RotateTo(rod, new Vector3(0, 95, 0), 10))
            steps++;
        Assert.Equal((10, Quaternion.Euler(0, 95, 0)), (steps, rod.LocalRotation));

        void Circle(Transform carrier)
        {
            // Turns the line from the stand to the carrier about the rod's own up axis, and adds
            // the difference between the new and the old line to the rod's place. The rod's
            // rotation is not touched.
            var arm = carrier.Position - stand.Position;
            rod.Position += Vector3.Transform(arm, Quaternion.CreateFromAxisAngle(rod.Up, float.DegreesToRadians(Turned))) - arm;
        }
    });

    /// <summary>
    /// The parent is set first because the values count from it. A seed of 2 gives the place (2, 1,
    /// -1), the angles (20, 70, 14) and a scale of 1.5, so different seeds give poses that cannot
    /// be mistaken for each other.
    /// </summary>
    private static Transform Placed(Transform thing, Transform? parent, float seed)
    {
        thing.SetParent(parent);
        (thing.LocalPosition, thing.LocalEulerAngles) = (new Vector3(seed, 1, -seed / 2), new Vector3(10, 35, 7) * seed);
        thing.LocalScale = new Vector3(1 + seed / 4);
        return thing;
    }

    private void SetUp()
    {
        tray = Placed(new SceneObject("tray").Transform, null, 1);
        // Check puts the rod back with this same tray and seed; change them together, or the first
        // row of a test starts from another pose than the rest.
        rod = Placed(Named("rod", RodID), tray, 2);
        stand = Placed(Named("stand", StandID), Placed(new SceneObject("shelf").Transform, null, -1), 3);
        top = Placed(new SceneObject("top").Transform, stand, 0.5f);
    }

    /// <summary>
    /// Takes over the target's world pose and, if asked, the target's parent, which makes the rod
    /// its sibling and not its child. It returns the rod so that a caller can go on to set the
    /// scale.
    /// </summary>
    private Transform Match(Transform target, bool andParent = false)
    {
        rod.SetPose(target.Position, target.Rotation);
        if (andParent)
            rod.SetParent(target.Parent);
        return rod;
    }

    /// <summary>
    /// Allows each routine one second, so a motion of another length fails. A routine can be run
    /// through once, so it is started in the operation and nowhere else. The text is handed on, as
    /// the inner call would otherwise capture the lambda's.
    /// </summary>
    private void Check(IEnumerator routine, Action same, [CallerArgumentExpression(nameof(routine))] string what = "") =>
        Check(() => rod.StartRoutine(routine), 1, same, what);

    /// <summary>After that time, and not half-way, the operation has done what <paramref name="same"/> does.</summary>
    private void Check(
        Action operation, float seconds, Action same, [CallerArgumentExpression(nameof(operation))] string what = "")
    {
        same();
        // Noted before the rod is put back, which wipes out what the assignment did.
        var (position, rotation, scale, parent) = (rod.Position, rod.Rotation, rod.LocalScale, rod.Parent);
        Placed(rod, tray, 2);
        operation();
        if (seconds > 0)
        {
            Seconds(seconds / 2);
            // Catches an operation that jumps to its end at once. The assignment must therefore
            // lead away from the starting pose, or a timed row fails here.
            Assert.False(HasArrived(), $"{what} is there too early.");
            // The extra tenth of a second leaves room for a last frame that ends late.
            Seconds(seconds / 2 + 0.1f);
        }
        Assert.True(HasArrived(), $"{what} ends at {rod.Position}, {rod.EulerAngles}; not {position}, {rotation.EulerAngles}.");
        // The next row's assignment may build on the present pose, as += does, so nothing of this
        // one may remain.
        Placed(rod, tray, 2);

        // Place and rotation are compared in world terms, within 0.005 and 0.2 degrees, but the
        // scale in local terms, within 0.001. The parent has to be the very same, since a wrong
        // one need not show in the pose.
        bool HasArrived() => Vector3.Distance(position, rod.Position) < 0.005f && Quaternion.Angle(rotation, rod.Rotation) < 0.2f
            && Vector3.Distance(scale, rod.LocalScale) < 0.001f && parent == rod.Parent;
    }
}
