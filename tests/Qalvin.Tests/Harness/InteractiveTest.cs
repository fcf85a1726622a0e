using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Tests.Harness;

/// <summary>
/// Acts as a student does, through input alone. An action first waits until its <see cref="Target"/> can be reached and has
/// come to rest, scrolling to it if need be, and otherwise fails with the reason.
/// </summary>
public abstract class InteractiveTest : IsolatedTest
{
    private const float DefaultPatience = 30;
    private const int DragFrames = 20;

    /// <summary>Searching the screen costs far more than a frame does.</summary>
    private const int FramesBetweenLooks = 3;

    /// <summary>The texts that can be read now.</summary>
    protected static List<string> VisibleTexts =>
        [.. TextSpot.All().Where(spot => spot.Aim(Purpose.See).Obstacle is null).Select(spot => spot.Words)];

    /// <inheritdoc cref="Target.Beside"/>
    protected static Target Beside(Target neighbour, Target target) => target.Beside(neighbour);

    /// <summary>Whether it is on the screen now: not hidden, scrolled away or behind a panel.</summary>
    protected static bool Sees(Target target) => target.Candidates.Exists(spot => spot.Aim(Purpose.See).Obstacle is null);

    /// <summary>Waits until it can be seen, scrolling to it if need be, and returns its object.</summary>
    protected SceneObject See(Target target, float seconds = DefaultPatience) =>
        Await(target, Purpose.See, seconds).Spot.Thing ?? throw new ArgumentException("A point is no object.", nameof(target));

    protected void WaitUntilGone(Target target, float seconds = DefaultPatience) =>
        WaitUntil(() => !Sees(target), seconds, $"{target} to go");

    /// <summary>Where a press would reach it. Clicking that point is the way to try a disabled control.</summary>
    protected Vector2 PointOf(Target target) => Await(target, Purpose.Press, DefaultPatience).Point;

    protected void Hover(Target target) => MoveTo(PointOf(target));

    protected void Click(Target target, MouseButton button = MouseButton.Left)
    {
        Grab(target, button);
        Release(button);
    }

    /// <summary>Presses on it and keeps the button down.</summary>
    protected void Grab(Target target, MouseButton button = MouseButton.Left)
    {
        MoveTo(Await(target, Purpose.Press, DefaultPatience, mustAnswer: true).Point);
        Act(new InputEvent.ButtonChanged(button, IsDown: true));
    }

    /// <summary>Moves the pointer there over a third of a second.</summary>
    protected void GlideTo(Vector2 point)
    {
        var start = Input.PointerPosition;
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(start, point, (float)frame / DragFrames));
    }

    protected void Release(MouseButton button = MouseButton.Left) => Act(new InputEvent.ButtonChanged(button, IsDown: false));

    protected void Drag(Target target, Target onto, MouseButton button = MouseButton.Left)
    {
        Grab(target, button);
        CarryTo(onto);
        Release(button);
    }

    /// <summary>With the button down, moves over it and rests there.</summary>
    protected void CarryTo(Target onto)
    {
        GlideTo(Await(onto, Purpose.DropOn, DefaultPatience).Point);
        Frames(DragFrames);
    }

    /// <summary>Drags by that many pixels, Y up, and rests before letting go so that nothing is flung.</summary>
    protected void DragBy(Target target, Vector2 distance, MouseButton button = MouseButton.Left)
    {
        var start = PointOf(target);
        Drag(start, start + distance, button);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the student.</summary>
    protected void Wheel(float notches) => Act(new InputEvent.WheelTurned(new Vector2(0, notches)));

    /// <summary>Types into whatever has the focus.</summary>
    protected void Type(string text) => Act(new InputEvent.TextTyped(text));

    /// <summary>Clicks a field, by its placeholder for instance, and replaces what it holds.</summary>
    protected void Type(Target field, string text)
    {
        Click(field);
        Press(Key.LeftControl, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Strikes a key, or several together.</summary>
    protected void Press(params Key[] keys) => Hold(0, keys);

    protected void Hold(float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            Act(new InputEvent.KeyChanged(key, IsDown: true));
        Seconds(seconds);
        foreach (var key in keys.Reverse())
            Act(new InputEvent.KeyChanged(key, IsDown: false));
    }

    /// <summary>Does it to the device, and lets the program notice.</summary>
    protected virtual void Act(InputEvent action)
    {
        Input.Send(action);
        Frames();
    }

    protected override void DescribeFailure()
    {
        base.DescribeFailure();
        Console.WriteLine($"On the screen: {string.Join(" | ", VisibleTexts)}");
        if (Scenes.Loaded.Count > 0)
            Console.WriteLine($"Screenshot: {SaveFailureScreenshot()}");
    }

    private static Reach Aim(Spot spot, Purpose purpose, bool mustAnswer)
    {
        var reach = spot.Aim(purpose);
        if (reach.Obstacle is not null || !mustAnswer || spot is not CanvasSpot)
            return reach;
        if (EventSystem.Current is null)
            return Reach.Blocked("cannot answer: no event system is running");
        return spot.Thing?.GetInParents<Selectable>() is { IsUsable: false } ? Reach.Blocked("is disabled") : reach;
    }

    private void MoveTo(Vector2 point) => Act(new InputEvent.PointerMoved(point));

    private (Spot Spot, Vector2 Point) Await(Target target, Purpose purpose, float seconds, bool mustAnswer = false)
    {
        Rect? before = null;
        for (var end = Time.RealNow + seconds; ; Frames(FramesBetweenLooks))
        {
            var looks = target.Candidates.ConvertAll(spot => (Spot: spot, Reach: Aim(spot, purpose, mustAnswer)));
            var isLate = Time.RealNow >= end;
            var (found, reach) = looks.Find(look => look.Reach.Obstacle is null);
            if (found is null && isLate)
                Assert.Fail($"{target} {(looks is [var first, ..] ? first.Reach.Obstacle : "is nowhere")} (waited {seconds} s).");

            var now = found is CanvasSpot canvasSpot ? canvasSpot.Area : Rect.Between(reach.Point, reach.Point);
            if (found is not null && (found is PointSpot || purpose == Purpose.See || isLate || IsAtRest(before, now)))
                return (found, reach.Point);
            before = found is null ? null : now;
            if (found is null)
                ScrollTowards(looks.Select(look => look.Spot).OfType<CanvasSpot>());
        }

        static bool IsAtRest(Rect? before, Rect now) => before is { } then && Vector2.Distance(then.Center, now.Center) < 1;
    }

    /// <summary>Turns the wheel a notch towards the first of them whose list can be reached.</summary>
    private void ScrollTowards(IEnumerable<CanvasSpot> spots)
    {
        foreach (var spot in spots.Where(spot => spot.Thing.Exists() && !Input.IsHeld(MouseButton.Left)))
        {
            if (spot.ScrolledOutOf is not { } list
                || new CanvasSpot(list.Viewport).Aim(Purpose.Press) is not { Obstacle: null } grip)
            {
                continue;
            }
            var way = spot.Area.Center - list.Viewport.ScreenRect.Center;
            MoveTo(grip.Point);
            Wheel(Math.Sign(list.ScrollsVertically ? way.Y : -way.X));
            return;
        }
    }
}
