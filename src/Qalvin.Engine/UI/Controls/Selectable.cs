namespace Qalvin.Engine.UI.Controls;

/// <summary>The base of the controls: takes the keyboard focus, and looks hovered, pressed or disabled.</summary>
public class Selectable : UIComponent, IHoverListener, IPressListener
{
    /// <summary>The graphic that shows hovering and pressing. A disabled control dims all of its graphics.</summary>
    public Graphic? Target;

    /// <summary>Laid over the target by its own alpha.</summary>
    public Color HoverOverlay = new(0.5f, 0.5f, 0.5f, 0.12f);

    /// <summary>Laid over the target by its own alpha.</summary>
    public Color PressOverlay = new(0, 0, 0, 0.2f);

    private const float DisabledGround = 0.4f;
    private const float DisabledInk = 0.6f;

    private static readonly List<Selectable> Running = [];

    [Saved] private bool interactable = true;
    private bool isHovered;
    private bool isPressed;
    private bool isDimmed;

    /// <summary>Raised when <see cref="LooksHovered"/> or <see cref="LooksPressed"/> may have changed.</summary>
    public event Action? LookChanged;

    public bool LooksHovered => isHovered && IsUsable;

    public bool LooksPressed => isPressed && LooksHovered;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
                Deselect();
            ShowState();
        }
    }

    /// <summary>Active, enabled and interactable, as are the canvas groups above it.</summary>
    public bool IsUsable => IsRunning && interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsSelected => EventSystem.Selected == this;

    public void Select()
    {
        if (IsUsable)
            EventSystem.Select(this);
    }

    public void Deselect()
    {
        if (IsSelected)
            EventSystem.Select(null);
    }

    /// <summary>The usable control that lies nearest and most squarely in that direction on the screen (Y up).</summary>
    public Selectable? Neighbour(Vector2 direction)
    {
        var here = RectTransform.ScreenRect;
        var edge = here.Center + here.Size / 2 * direction;
        return Running.Where(other => other != this && other.IsUsable && Score(other) > 0).MaxBy(Score);

        float Score(Selectable other)
        {
            var way = other.RectTransform.ScreenRect.Center - edge;
            return Vector2.Dot(way, direction) / way.LengthSquared();
        }
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => Show(ref isHovered, true);

    public virtual void OnPointerExit(PointerEvent pointer) => Show(ref isHovered, false);

    public virtual void OnPointerDown(PointerEvent pointer) => Show(ref isPressed, Accepts(pointer));

    public virtual void OnPointerUp(PointerEvent pointer) => LetGo();

    public virtual void OnPointerClick(PointerEvent pointer) { }

    /// <summary>Ends the pressed look.</summary>
    protected internal void LetGo() => Show(ref isPressed, false);

    internal void TellFocus(bool hasFocus)
    {
        Guard.Run(OnFocusChanged, hasFocus);
        Dispatch.To<IFocusListener>(Owner, hasFocus ? listener => listener.OnSelect() : listener => listener.OnDeselect());
    }

    protected bool Accepts(PointerEvent pointer) => pointer.Button == MouseButton.Left && IsUsable;

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected override void OnEnable()
    {
        Running.Add(this);
        ShowState();
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        (isHovered, isPressed) = (false, false);
        ShowState();
        Deselect();
    }

    private void Show(ref bool state, bool value)
    {
        state = value;
        ShowState();
    }

    private void ShowState()
    {
        if (Target.Exists())
            Target.Overlay = LooksPressed ? PressOverlay : LooksHovered ? HoverOverlay : Color.Clear;
        Guard.Run(LookChanged);
        if (!IsRunning || isDimmed != interactable)
            return;
        isDimmed = !interactable;
        foreach (var graphic in Owner.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Tint = Color.White with { A = !isDimmed ? 1 : graphic == Target ? DisabledGround : DisabledInk };
    }
}
