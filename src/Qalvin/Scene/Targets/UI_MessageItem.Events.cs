using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;

namespace Qalvin.Scene.Targets;

// What the student does to the control, compared with the expected value.
public sealed partial class UI_MessageItem
{
    private const float DoubleClickSeconds = 1;
    private const float SliderTolerance = 0.001f;

    private float doubleClickTimer;
    private Routine? clickTiming;
    private long clickFrame = -1;

    private bool? ExpectedState => bool.TryParse(TrueValue, out var state) ? state : null;

    private int? ExpectedIndex => int.TryParse(TrueValue, CultureInfo.InvariantCulture, out var index) ? index : null;

    public void E_OnClick()
    {
        // A UI_Button raises two clicks for one tap; the second must not complete an arming that the first brought about.
        if (clickFrame == Time.Frame)
            return;
        clickFrame = Time.Frame;
        if (isAstir || isStartCourtine)
            FinishMethod();
        if (!stepManager.IsAutomatic)
            E_OnDoubleClick();
    }

    /// <summary>Notes a second click within a second. It completes nothing.</summary>
    public void E_OnDoubleClick()
    {
        clickTiming?.Stop();
        var isSecond = doubleClickTimer is > 0 and < DoubleClickSeconds;
        doubleClickTimer = 0;
        if (isSecond)
            Log.Info("双击");
        else
            clickTiming = InstanceObj.instance?.StartRoutine(ClickTimer());
    }

    public IEnumerator ClickTimer()
    {
        while (doubleClickTimer <= DoubleClickSeconds)
        {
            doubleClickTimer += Time.Delta;
            yield return Wait.Frame;
        }
        doubleClickTimer = 0;
    }

    /// <summary>A wrong answer is wiped, but where a number is expected, a text that is none stays to be corrected.</summary>
    public void E_OnEndEditor(string str)
    {
        if (!isAstir)
            return;
        bool? isRight = ValueRange.Parse(TrueValue) is not { } range ? str.Trim() == TrueValue
            : ValueRange.Number(str) is { } number ? range.Holds(number)
            : null;
        if (isRight == true)
            FinishMethod();
        else if (isRight == false)
            (select as InputField)?.Text = "";
    }

    public void E_OnToggleChangeValue(bool bo) => FinishIf(bo == ExpectedState);

    public void E_OnDropDownChangeValue(int id) => FinishIf(id == ExpectedIndex);

    public void E_OnSliderChangeValue(float value) =>
        FinishIf(ValueRange.Number(TrueValue) is { } expected && Math.Abs(value - expected) < SliderTolerance);

    private void FinishIf(bool isRight)
    {
        if (isAstir && isRight)
            FinishMethod();
    }
}
