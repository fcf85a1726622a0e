namespace Qalvin.Engine.UI.Controls;

/// <summary>
/// Turns input into pointer and focus events for the controls. Each scene has one; while none is running, no control answers.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>How often a resting pointer looks whether the interface has changed beneath it.</summary>
    private const int FramesBetweenLooks = 6;

    private static readonly List<EventSystem> Running = [];
    private static readonly List<SceneObject> Hovered = [];
    private static readonly Press[] Presses = [new(MouseButton.Left), new(MouseButton.Right), new(MouseButton.Middle)];
    private static SceneObject? over;
    private static Selectable? selected;

    /// <summary>The running system that was enabled last.</summary>
    public static EventSystem? Current => Running.Count > 0 ? Running[^1] : null;

    /// <summary>The control that has the keyboard focus.</summary>
    public static Selectable? Selected => selected.OrNull();

    /// <summary>The keys belong to an input field, so they should not also steer the scene.</summary>
    public static bool IsTyping => Selected is InputField;

    public static bool IsPointerOverUI => Current is not null && CanvasHits.Top(Input.PointerPosition) is not null;

    /// <summary>The objects whose graphics lie under a screen point, front-most first.</summary>
    public static List<SceneObject> Raycast(Vector2 screenPoint) =>
        Current is null ? [] : CanvasHits.All(screenPoint).ConvertAll(graphic => graphic.Owner);

    /// <summary>Moves the keyboard focus; null takes it away.</summary>
    public static void Select(Selectable? control)
    {
        var before = selected;
        if (before == control)
            return;
        selected = control;
        before.OrNull()?.TellFocus(false);
        // The end of an edit may itself have moved the focus on.
        if (selected == control)
            control.OrNull()?.TellFocus(true);
    }

    internal static void RunFrame()
    {
        if (Current is null)
        {
            Rest();
            return;
        }

        if (IsPointerBusy() || Time.Frame % FramesBetweenLooks == 0)
            Hover(CanvasHits.Top(Input.PointerPosition)?.Owner);
        foreach (var press in Presses)
            press.Follow(over);
        if (Input.Wheel != default)
            TurnWheel();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static bool IsPointerBusy() =>
        Input.PointerDelta != default || Input.Wheel != default || Array.Exists(Presses, static press => press.HasChanged);

    private static void Rest()
    {
        foreach (var press in Presses)
            press.Abandon();
        Hover(null);
        Select(null);
    }

    private static void Hover(SceneObject? target)
    {
        if (target == over)
            return;
        over = target;
        Rehover(new PointerEvent { Position = Input.PointerPosition, Delta = Input.PointerDelta, Over = target });
    }

    private static void Rehover(PointerEvent pointer)
    {
        var chain = new List<SceneObject>();
        for (var node = pointer.Over?.Transform; node is not null; node = node.Parent)
            chain.Add(node.Owner);
        foreach (var left in Hovered.Except(chain))
            Dispatch.To<IHoverListener>(left, listener => listener.OnPointerExit(pointer));
        foreach (var entered in chain.Except(Hovered))
            Dispatch.To<IHoverListener>(entered, listener => listener.OnPointerEnter(pointer));
        Hovered.Clear();
        Hovered.AddRange(chain);
    }

    private static void TurnWheel()
    {
        var pointer = new PointerEvent { Position = Input.PointerPosition, Wheel = Input.Wheel, Over = over };
        var target = Dispatch.Nearest<IWheelListener>(over, listener => listener.WantsWheel(pointer));
        Dispatch.To<IWheelListener>(target, listener => listener.OnWheel(pointer));
    }
}
