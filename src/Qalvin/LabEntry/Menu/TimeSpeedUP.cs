using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>A lab author's control of the time scale, to two decimals and within the slider's range.</summary>
[UI(UIPanelNameEnum.时间加速条, 5)]
public sealed class TimeSpeedUP : UIPanelBase
{
    public Slider? slider;
    public InputField? input;

    public override void Init()
    {
        base.Init();
        slider?.Changed.Add(OnSliderValueChanged);
        input?.Changed.Add(OnInputField);
        input?.EditEnded.Add(_ => ShowNumber(slider?.Value ?? 1));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // At 0 something else is holding the time, and will let it go again.
        if (Time.Scale > 0)
            OnSliderValueChanged(Time.Scale);
    }

    public void OnSliderValueChanged(float f)
    {
        Apply(f);
        ShowNumber(Time.Scale);
    }

    /// <summary>Leaves the text as it is being typed.</summary>
    public void OnInputField(string s)
    {
        if (float.TryParse(s, CultureInfo.InvariantCulture, out var scale) && float.IsFinite(scale))
            Apply(scale);
    }

    private void Apply(float scale)
    {
        slider?.SetQuietly(MathF.Round(scale, 2));
        Time.Scale = slider?.Value ?? scale;
    }

    private void ShowNumber(float scale) => input?.Text = scale.ToString("0.00", CultureInfo.InvariantCulture);
}
