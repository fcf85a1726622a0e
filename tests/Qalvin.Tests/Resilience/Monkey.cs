/*
 * Sends random input to the running program and keeps a short diary of it. Move draws one kind of
 * action, finds a point for it on a control, on a piece of apparatus or anywhere, and then lets
 * some frames pass. Clicks, drags, keys, wheel and text all go through Do, which holds back
 * presses on shunned buttons and runs one frame per event; only resizing goes straight to the
 * screen. ClickAny and Enter let a caller make chosen moves with the same hands.
 */
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Resilience;

/// <summary>A pair of hands that do random things, never waiting for the screen. The same seed makes the same moves.</summary>
/// <param name="frames">Runs that many frames.</param>
public sealed class Monkey(int seed, Action<int> frames)
{
    private const int RememberedMoves = 30;

    /// <summary>
    /// Repeated entries are weights: Escape gets eight extra chances and Enter one. The first value
    /// of the enum is left out.
    /// </summary>
    private static readonly Key[] Keys = [.. Enum.GetValues<Key>().Skip(1), .. Enumerable.Repeat(Key.Escape, 8), Key.Enter];
    private static readonly Key[] Steering = [Key.W, Key.A, Key.S, Key.D, Key.Z, Key.X, Key.Backspace, Key.Left, Key.Tab];
    private static readonly (int, int)[] Windows = [(320, 320), (1280, 720), (540, 960), (3440, 400), (321, 2000), (3840, 2160)];

    private static readonly string[] Texts =
    [
        "0", "1", "-1", "2.5", "2,5", ".", "-", "1e40", "NaN", "99999999999999999999", "0.00001", " ", "实验", "离", "３", "😀",
        "<b>", "</color>", "<size=9999>大", "\"\\", "{0}", "%s&=#?", "../..", "';--", "a\nb\t", new('长', 300),
        // What a student may paste, mistype or try on purpose.
        "' OR '1'='1", "'); DROP TABLE scores; --", "{0}{1}{{", "%s%n%x%d", "$(id)`id`", "\u202E右到左\u202C", "\u200F\u200B\u200D",
        "\uFEFF零宽", "a\0b", "\0", "\r\n", "行一\r\n行二", "👨‍👩‍👧‍👦🇨🇳", "e\u0301\u0301\u0301", "\u0000\u0001\u001B[31m",
        new('长', 10_000), string.Concat(Enumerable.Repeat("😀", 2_000)),
    ];

    /// <summary>
    /// Every random choice draws from this one generator, so adding, removing or reordering a draw
    /// changes all later moves of a seed.
    /// </summary>
    private readonly Random dice = new(seed);
    private readonly Queue<string> diary = new();

    public int Seed { get; } = seed;

    /// <summary>The last moves, for the report of a failure.</summary>
    public IEnumerable<string> Diary => diary;

    /// <summary>The buttons that it does not press, even by accident.</summary>
    public Predicate<SceneObject>? Shuns { get; set; }

    /// <summary>Where a press would reach it now, if anywhere. Words count only on a control.</summary>
    public static Vector2? Reach(Target target, Purpose purpose = Purpose.Press) => target.Candidates
        .Where(spot => spot is not TextSpot || spot.Thing?.GetInParents<Selectable>() is not null)
        .Select(spot => spot.Aim(purpose)).Where(reach => reach.Obstacle is null).Select(reach => (Vector2?)reach.Point)
        .FirstOrDefault();

    /// <summary>
    /// True with a chance of 1 in that number; OneIn(1) is always true, because Next(1) can only
    /// give 0.
    /// </summary>
    public bool OneIn(int times) => dice.Next(times) == 0;

    /// <summary>
    /// Both ends are included, hence the + 1: Between(1, 2) gives 1 or 2.
    /// </summary>
    public int Between(int least, int most) => dice.Next(least, most + 1);

    public void Move()
    {
        // The bounds add up and are tested from the top, so each share is the gap to the bound
        // before. A roll of 45 passes 40 and clicks a thing, which has 8 chances in 100; only 98
        // and 99 resize.
        Action move = dice.Next(100) switch
        {
            < 40 => PressAControl,
            < 48 => () => Click(AThing(), times: OneIn(3) ? 2 : 1),
            < 56 => () => Drag(AThing(), AThing()),
            < 64 => () => Click(Anywhere(), times: Between(1, 2), AButton()),
            < 72 => () => Drag(Anywhere(), Anywhere(margin: 0.2f), AButton()),
            < 78 => () => Drag(AControl(), Anywhere(margin: 0.2f)),
            < 84 => TurnTheWheel,
            < 94 => StrikeKeys,
            < 98 => TypeSomething,
            _ => Resize,
        };
        move();
        // One move in ten is followed by 30 to 120 frames, the others by 0 to 12, so the next move
        // often comes while the screen is still busy.
        frames(OneIn(10) ? Between(30, 120) : Between(0, 12));
    }

    public void PressAControl()
    {
        Click(AControl(), times: OneIn(6) ? Between(2, 4) : 1);
        // The press may have put the cursor in a text field, and then three times in four
        // something is typed there.
        if (EventSystem.IsTyping && !OneIn(4))
            TypeSomething();
    }

    public void Click(Vector2 point, int times = 1, MouseButton button = MouseButton.Left)
    {
        Note($"{times} x {button} click {Describe(point)}");
        // The pointer has to arrive before the button goes down, because Do judges a press by what
        // lies under the pointer.
        Do(new InputEvent.PointerMoved(point));
        for (var click = 0; click < times; click++)
        {
            Do(new InputEvent.ButtonChanged(button, IsDown: true));
            Do(new InputEvent.ButtonChanged(button, IsDown: false));
        }
    }

    /// <summary>Clicks the first of them that is in reach, and tells whether one was.</summary>
    public bool ClickAny(params IEnumerable<Target> targets)
    {
        // The targets are tried one at a time, so the search stops at the first with a reachable
        // point.
        if (targets.Select(target => Reach(target)).FirstOrDefault(point => point is not null) is not { } point)
            return false;
        Click(point);
        return true;
    }

    /// <summary>Replaces what the field at that point holds, and confirms it.</summary>
    public void Enter(Vector2 point, string text)
    {
        Click(point);
        // Selecting all the old text first makes the typed text take its place.
        Strike([Key.LeftControl, Key.A]);
        Do(new InputEvent.TextTyped(text));
        Strike([Key.Enter]);
    }

    /// <summary>Carries what is there to wherever <paramref name="to"/> says once it has been picked up.</summary>
    public void Drag(Vector2 from, Func<Vector2> to, MouseButton button = MouseButton.Left)
    {
        Note($"{button} drag from {Describe(from)}");
        Do(new InputEvent.PointerMoved(from));
        Do(new InputEvent.ButtonChanged(button, IsDown: true));
        frames(Between(0, 10));
        // The end is asked for only after the press and its frames, so it can depend on what the
        // pick-up changed. With 4 stages the pointer goes 1/4, 1/2 and 3/4 of the way and then
        // reaches the end exactly.
        var (end, stages) = (to(), Between(1, 15));
        for (var stage = 1; stage <= stages; stage++)
            Do(new InputEvent.PointerMoved(Vector2.Lerp(from, end, (float)stage / stages)));
        // The button is still down here, so keys, wheel, a resize or a right click interrupt the
        // drag.
        if (OneIn(6))
            UseTheOtherHand();
        frames(Between(0, 15));
        Note($"  to {Describe(end)}");
        Do(new InputEvent.ButtonChanged(button, IsDown: false));
    }

    /// <summary>
    /// The interface is asked before the scene, as it lies on top; over nothing at all the path
    /// stays empty.
    /// </summary>
    private static string Describe(Vector2 point) =>
        $"({point.X:0} {point.Y:0}) {(CanvasHits.Top(point)?.Owner ?? PointerPicking.ObjectAt(point))?.Transform.Path}";

    private void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left) => Drag(from, () => to, button);

    private void UseTheOtherHand() =>
        AnyOf<Action>([StrikeKeys, TurnTheWheel, Resize, () => Click(Input.PointerPosition, button: MouseButton.Right)])();

    private void TurnTheWheel()
    {
        var notches = new Vector2(OneIn(5) ? Between(-3, 3) : 0, Between(-10, 10));
        Note($"wheel {notches}");
        Do(new InputEvent.WheelTurned(notches));
    }

    private void StrikeKeys()
    {
        // A quarter of the strokes use Control, a quarter Shift, and half are a single key.
        Key[] keys = dice.Next(4) switch
        {
            0 => [Key.LeftControl, AnyOf([Key.A, Key.C, Key.V, Key.X, Key.F, Key.Backspace])],
            1 => [Key.LeftShift, AnyOf(Steering)],
            _ => [AnyOf(Keys)],
        };
        Strike(keys, heldFrames: OneIn(3) ? Between(0, 40) : 0);
    }

    private void Strike(Key[] keys, int heldFrames = 0)
    {
        Note($"keys {string.Join('+', keys)}");
        // Keys go down in the order given, so a modifier must come first in the array. Each event
        // runs a frame, so a key is down for at least one even when heldFrames is 0.
        Array.ForEach(keys, key => Do(new InputEvent.KeyChanged(key, IsDown: true)));
        frames(heldFrames);
        Array.ForEach(keys, key => Do(new InputEvent.KeyChanged(key, IsDown: false)));
    }

    private void TypeSomething()
    {
        var text = AnyOf(Texts);
        // The diary takes 20 characters at most, as some texts have thousands.
        Note($"type {text[..Math.Min(text.Length, 20)]}");
        if (OneIn(6))
            Do(new InputEvent.Composing(text));
        // A key or click at this point can move the focus between the composing and the arrival of
        // the text.
        if (OneIn(2))
            AnyOf<Action>([StrikeKeys, () => Click(Anywhere())])();
        Do(new InputEvent.TextTyped(text));
        if (OneIn(2))
            Strike([Key.Enter]);
    }

    private void Resize()
    {
        var (width, height) = OneIn(2) ? AnyOf(Windows) : (Between(320, 2000), Between(320, 1200));
        Note($"resize to {width} x {height}");
        Screen.Resize(width, height);
    }

    /// <summary>A point on a control that is not covered; it may be a disabled one.</summary>
    private Vector2 AControl()
    {
        var controls = SceneObject.FindAll<RectTransform>()
            .Where(rect => rect.Owner.Components.Any(part => part is IPressListener or IDragListener));
        // Each control gets one random spot. If that lies outside the window or something else
        // covers it, the next control is tried, and when none is left any point will do.
        foreach (var control in Shuffled(controls))
        {
            var point = control.ScreenRect.Min + control.ScreenRect.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
            if (point == Vector2.Clamp(point, Vector2.Zero, Screen.Size) && CanvasHits.Top(point) is { } hit
                && hit.Transform.IsUnder(control))
            {
                return point;
            }
        }
        return Anywhere();
    }

    /// <summary>A point on a piece of apparatus that answers to the pointer.</summary>
    private Vector2 AThing()
    {
        var things = SceneObject.FindAll<Collider>().Where(thing => thing.Owner.Components.Any(part => part is IPickable));
        // At most four things are tried, which limits the search in a crowded scene; if none can
        // be reached, any point serves.
        return Shuffled(things).Take(4).Select(thing => Reach(thing, Purpose.DropOn)).FirstOrDefault(point => point is not null)
            ?? Anywhere();
    }

    /// <param name="margin">How far outside the window it may lie, as a fraction of the window's size.</param>
    private Vector2 Anywhere(float margin = 0) =>
        Screen.Size * (new Vector2(dice.NextSingle(), dice.NextSingle()) * (1 + 2 * margin) - new Vector2(margin));

    /// <summary>
    /// Left comes up 1/2 of the time, middle 1/2 x 1/4 = 1/8, and right the remaining 3/8.
    /// </summary>
    private MouseButton AButton() => OneIn(2) ? MouseButton.Left : OneIn(4) ? MouseButton.Middle : MouseButton.Right;

    /// <summary>
    /// The array must not be empty: Next(0) gives 0, and reading element 0 would then throw.
    /// </summary>
    private T AnyOf<T>(T[] choices) => choices[dice.Next(choices.Length)];

    /// <summary>
    /// Shuffles a copy, so the caller's collection keeps its order.
    /// </summary>
    private T[] Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        dice.Shuffle(shuffled);
        return shuffled;
    }

    private void Do(InputEvent action)
    {
        // Only a press is held back, never a release or a move. With no Shuns set the comparison
        // is false and everything is sent.
        var isShunned = action is InputEvent.ButtonChanged { IsDown: true }
            && CanvasHits.Top(Input.PointerPosition)?.Owner.GetInParents<Button>() is { } button && Shuns?.Invoke(button.Owner) == true;
        if (!isShunned)
            Input.Send(action);
        // The frame runs for a withheld press too, so each event takes the same number of frames.
        frames(1);
    }

    private void Note(string move)
    {
        // The time lets a failure be matched with the move before it. After the 31st entry the
        // oldest is dropped, leaving 30.
        diary.Enqueue($"{Time.RealNow:0.00} s: {move}");
        if (diary.Count > RememberedMoves)
            diary.Dequeue();
    }
}
