using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Widgets;

namespace Qalvin.Steps.Screens;

/// <summary>
/// One page of a simulated computer screen. While its object is active it waits for its operation, on its child "Button" or
/// "InputField"; then it brings up what follows, advances the step and hides itself.
/// </summary>
public sealed class ComputerControl : Component
{
    public const string ButtonName = "Button", FieldName = "InputField";

    private const float DoubleClickSeconds = 0.5f, UnattendedSeconds = 2;

    private static ComputerControl? _intance;

    /// <summary>The page finishes by itself.</summary>
    public bool isNoOperate;

    public bool isdoubleclick;

    /// <summary>"Button" carries a <see cref="RightClick"/>.</summary>
    public bool isrightClick;

    /// <summary>Finishing leaves the step as it is.</summary>
    public bool noNextstep;

    /// <summary>Finishing also hides the whole screen, which is the page's grandparent.</summary>
    public bool downparent;

    /// <summary>Armed on finishing if it is a step object, and otherwise activated.</summary>
    public SceneObject? nextobj;

    [NotSaved] public bool isOnclickSmallBtn;

    private Button? button;
    private InputField? inputfield;

    /// <summary>Its text is the input that the page expects.</summary>
    private Text? Placeholder;

    private RightClick? rightClick;

    /// <summary>The page has finished.</summary>
    private bool isgo;

    /// <summary>The presses that may still become a double click.</summary>
    private int isdouble;

    /// <summary>The page that woke last.</summary>
    public static ComputerControl? Instence => _intance;

    /// <summary>A press on the page's control, or on a button of automatic operation.</summary>
    public void ClickNext()
    {
        if (isgo)
            return;
        StartRoutine(CountPress());
        if (stepManager.IsAutomatic || !isdoubleclick || isOnclickSmallBtn || isdouble > 1)
            Finish();
    }

    /// <summary>The end of editing. A click that takes the focus away confirms nothing.</summary>
    /// <param name="text">Ignored: the field is read.</param>
    public void ClickNext(string text)
    {
        var isClicking = Input.IsHeld(MouseButton.Left) || Input.IsHeld(MouseButton.Right) || Input.IsHeld(MouseButton.Middle);
        if (!isClicking && !isgo && inputfield is { Text: { Length: > 0 } typed } && typed == Placeholder?.Content)
            Finish();
    }

    /// <summary>Finishes the page.</summary>
    public void gonext()
    {
        if (nextobj.OrNull() is { } next && next.SetAstir(true) is null)
            next.SetActive(true);
        if (!noNextstep)
            stepManager._instance?.clickNext();
        if (downparent)
            Transform.Parent?.Parent?.Owner.SetActive(false);
        Owner.SetActive(false);
    }

    protected override void Wake() => _intance = this;

    protected override void OnEnable()
    {
        // Hiding stops the routines that would have counted the presses down again.
        (isgo, isdouble) = (false, 0);
        var control = Transform.Find(ButtonName);
        (button, rightClick) = isrightClick ? (null, control?.Get<RightClick>()) : (control?.Get<Button>(), null as RightClick);
        inputfield = Transform.Find(FieldName)?.Get<InputField>();
        Placeholder = inputfield?.Transform.Find(nameof(Placeholder))?.Get<Text>();

        Array.ForEach(Triggers(), trigger => trigger?.Add(ClickNext));
        ListObj.instance?.smallBtn?.Clicked.Add(OnSmallStep);
        inputfield?.EditEnded.Add(ClickNext);

        if (isNoOperate)
            StartRoutine(FinishUnattended());
        else if (stepManager.IsAutomatic)
            StartRoutine(nameof(IUIAuto));
    }

    protected override void OnDisable()
    {
        isOnclickSmallBtn = false;
        Array.ForEach(Triggers(), trigger => trigger?.Remove(ClickNext));
        ListObj.instance?.smallBtn?.Clicked.Remove(OnSmallStep);
        inputfield?.EditEnded.Remove(ClickNext);
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private Signal?[] Triggers() => [ListObj.instance?.nextBtn?.Clicked, button?.Clicked, rightClick?.rightClick];

    private void OnSmallStep()
    {
        isOnclickSmallBtn = true;
        ClickNext();
    }

    private void Finish()
    {
        (isdouble, isgo) = (0, true);
        gonext();
    }

    // On the page, so that a page finished sooner by a press, and hidden, does not finish a second time.
    private IEnumerator FinishUnattended()
    {
        yield return Wait.Seconds(UnattendedSeconds);
        gonext();
    }

    private IEnumerator CountPress()
    {
        isdouble++;
        yield return Wait.Seconds(DoubleClickSeconds);
        isdouble--;
    }

    private IEnumerator IUIAuto()
    {
        yield return Wait.Seconds(1);
        if (!stepManager.IsAutomatic)
            yield break;
        Log.Info($"{Owner.Name}::{stepManager.stepIndex}");
        if (inputfield is null)
        {
            ClickNext();
            yield break;
        }
        inputfield.Text = Placeholder?.Content ?? "";
        yield return Wait.Seconds(1);
        ClickNext(inputfield.Text);
    }
}
