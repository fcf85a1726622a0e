using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps;
using Qalvin.Steps.Scripts;

namespace Qalvin.Scene.Targets;

/// <summary>
/// Makes a control the target of a step. A script arms it with an expected value; the student, or automatic operation, gives
/// that value; it then runs its completion actions and sends its finish method to the script, once for each arming.
/// </summary>
public sealed partial class UI_MessageItem : Component
{
    public static Color LightingColor = new(1, 0, 0, 0.48235294f);

    /// <summary>Sent to the step script on completion, unless it is empty.</summary>
    public string finishMethod = "";

    /// <summary>Run by the next completion, and then dropped.</summary>
    public Action? OnFinished;

    public E_UITriggerType triggerType;

    /// <summary>Armed: the control waits for the student.</summary>
    public bool isAstir;

    /// <summary>
    /// Shows the highlight and is clear otherwise, so it should be an overlay and not the control's own ground.
    /// </summary>
    public Image? MainImage;

    public Selectable? select;

    /// <summary>
    /// A text or a <see cref="ValueRange"/>, True or False, an entry's index or a number, by the kind of control.
    /// </summary>
    public string TrueValue = "";

    private const float PulseRate = 10;
    private const float PulseTurningGap = 3 / 255f;

    private bool isStartLight;
    private InputKind authoredKind;
    private Action? unsubscribe;

    /// <summary>Finds the control and listens to it.</summary>
    public void Init()
    {
        MainImage ??= Get<Image>();
        select ??= Get<Selectable>();
        if (select is null)
        {
            Log.Info(Owner.Name);
            return;
        }
        unsubscribe?.Invoke();
        triggerType = Listen(select);
    }

    public void ChangeTrueValue(string value)
    {
        TrueValue = value;
        if (select is not InputField field)
            return;
        var isWhole = ValueRange.Parse(value) is { IsWhole: true };
        field.Kind = isWhole ? InputKind.Integer : authoredKind;
        field.Placeholder?.Content = isWhole ? value[..^2] : value;
        if (!StepItem.IsOpenLight)
            return;
        if (isWhole)
            Log.Info(value[..^2]);
        field.Text = "";
    }

    public void ChangeV() => ChangeTrueValue("12345");

    /// <summary>Completes the target.</summary>
    public void FinishMethod()
    {
        // The actions may arm this very control for the next step, so nothing of this arming is read after them.
        var (actions, method) = (OnFinished, finishMethod);
        OnFinished = null;
        SetArmed(false);
        Guard.Run(actions);
        if (!string.IsNullOrEmpty(method))
            StepScript.Send(stepManager.instance?.Owner, method);
    }

    /// <summary>Disarms the control, drops a pending automatic completion and empties an input field.</summary>
    public void Return()
    {
        SetArmed(false);
        (select as InputField)?.Text = "";
    }

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void StopAuto() { }

    /// <inheritdoc cref="StopAuto"/>
    public void GoNextStep() { }

    public void LightingUpdate()
    {
        if (MainImage is not { } image)
            return;
        if (!isAstir || !StepItem.IsOpenLight)
        {
            image.Color = Color.Clear;
            return;
        }

        var goal = isStartLight ? LightingColor : Color.Red with { A = 0 };
        image.Color = Color.Lerp(image.Color, goal, Math.Min(1, Time.Delta * PulseRate));
        if (Math.Abs(image.Color.A - goal.A) < PulseTurningGap)
            isStartLight = !isStartLight;
    }

    /// <summary>The placeholder gives the answer away, so it shows only while hints are on.</summary>
    public void HintUpdate() => (select as InputField)?.Placeholder?.Owner.SetActive(StepItem.IsOpenLight);

    protected override void Wake()
    {
        Init();
        authoredKind = (select as InputField)?.Kind ?? default;
    }

    protected override void Start() => ListObj.instance?.smallBtn?.Clicked.Add(Autostep);

    protected override void Update()
    {
        LightingUpdate();
        AutoUpdate();
        HintUpdate();
    }

    protected override void OnDestroy()
    {
        unsubscribe?.Invoke();
        ListObj.instance?.smallBtn?.Clicked.Remove(Autostep);
    }

    private E_UITriggerType Listen(Selectable control)
    {
        switch (control)
        {
            case Button button:
                button.Clicked.Add(E_OnClick);
                unsubscribe = () => button.Clicked.Remove(E_OnClick);
                return E_UITriggerType.Button;
            case InputField field: return Listen(field.EditEnded, E_OnEndEditor, E_UITriggerType.InputField);
            case Toggle toggle: return Listen(toggle.Changed, E_OnToggleChangeValue, E_UITriggerType.Toggle);
            case Slider slider: return Listen(slider.Changed, E_OnSliderChangeValue, E_UITriggerType.Slider);
            case UI_DropDown list: return Listen(list.onDestroyBlockert, E_OnDropDownChangeValue, E_UITriggerType.DropDown);
            case Dropdown list: return Listen(list.Changed, E_OnDropDownChangeValue, E_UITriggerType.DropDown);
            default: return E_UITriggerType.Button;
        }
    }

    private E_UITriggerType Listen<T>(Signal<T> signal, Action<T> handler, E_UITriggerType kind)
    {
        signal.Add(handler);
        unsubscribe = () => signal.Remove(handler);
        return kind;
    }
}
