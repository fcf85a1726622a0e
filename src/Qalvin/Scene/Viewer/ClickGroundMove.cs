/*
 * Turns two presses on the floor into a walk by the FloorAgent found in Start. Update counts a
 * press only if TappedSpot finds the floor under it; the second sets the goal and starts
 * AwaitArrival. That routine reads the goal from tragetPos, which it shares with Update, and halts
 * the agent near it.
 */
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;

namespace Qalvin.Scene.Viewer;

/// <summary>Beside a <see cref="FloorAgent"/>: a double tap on the floor walks towards that spot.</summary>
public sealed class ClickGroundMove : Component
{
    public const string FloorName = "地面";
    public const string TouchPadName = "FreeLookTouchPad";

    private const float Reach = 20;
    private const float DoubleTapSeconds = 1;

    /// <summary>The walk ends this far short of the spot, which so stays in view.</summary>
    private const float ArrivalDistance = 2;

    private FloorAgent? myAgent;
    private Vector3 tragetPos;
    private int clicknumber;
    private double firstTapTime;
    private Routine? arrival;

    protected override void Start() => myAgent = Get<FloorAgent>();

    protected override void Update()
    {
        if (!Input.WasPressed(MouseButton.Left) || myAgent is null || TappedSpot() is not { } spot)
            return;
        // A late press counts as a new first one: with presses at 0, 1.5 and 2 seconds, the walk
        // starts at the third.
        if (clicknumber == 0 || Time.RealNow - firstTapTime > DoubleTapSeconds)
        {
            (clicknumber, firstTapTime) = (1, Time.RealNow);
            return;
        }

        Log.Info("双击");
        (clicknumber, tragetPos) = (0, spot);
        Get<PlayerControl>()?.TakeOverView();
        myAgent.GoTo(spot);
        // Ends the earlier walk's wait, so that a single routine decides when the agent stops.
        arrival?.Stop();
        arrival = StartRoutine(AwaitArrival(myAgent));
    }

    private static Vector3? TappedSpot() =>
        !EventSystemTool.IsPointerOverUIObject(TouchPadName)
        && Camera.Main is { } camera
        && Picker.Raycast(camera.ScreenPointToRay(Input.PointerPosition), Reach) is { Owner.Name: FloorName } hit
            ? hit.Point
            : null;

    private IEnumerator AwaitArrival(FloorAgent agent)
    {
        // Either condition ends the wait: the agent no longer walks, or less than ArrivalDistance
        // is left in a straight line.
        while (agent.IsWalking && Vector3.Distance(Transform.Position, tragetPos) >= ArrivalDistance)
            yield return Wait.PhysicsStep;
        agent.Stop();
        Log.Info("自动寻路停止");
    }
}
