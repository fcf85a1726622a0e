namespace Qalvin.Engine.UI.Controls;

/// <summary>A check box, a switch or, in a <see cref="ToggleGroup"/>, one of several choices.</summary>
public class Toggle : Selectable
{
    public Signal<bool> Changed = new();

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnMark;

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffMark;

    [Saved] private bool isOn;
    [Saved] private ToggleGroup? group;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Joins the group at once, shown or not, so that setting it from code follows the same rule as a click.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Leave(this);
            group = value;
            group?.Join(this);
        }
    }

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on) => Set(on, notify: false);

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && (!isOn || group.OrNull() is not { AllowsNone: false }))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
        group.OrNull()?.Join(this);
    }

    protected override void OnDestroy() => group?.Leave(this);

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
            return;
        isOn = on;
        ShowMarks();
        if (on)
            group.OrNull()?.SwitchOffAllBut(this);
        if (notify)
            Changed.Raise(on);
    }

    private void ShowMarks()
    {
        OnMark.OrNull()?.SetActive(isOn);
        OffMark.OrNull()?.SetActive(!isOn);
    }
}
