using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Lab.UI;

/// <summary>Beside the seek slider: tells when the student takes hold of it and lets go, and keeps it still in between.</summary>
public sealed class LabUI_VideoSlider : Component, IPressListener
{
    public Action<float>? ac_OnSliderChangeStart;
    public Action<float>? ac_OnSliderChanged;

    private bool isChangedSlider;

    /// <summary>0 to 1.</summary>
    public float SliderValue => videoSlider?.Value ?? 0;

    private Slider? videoSlider => Get<Slider>();

    public void UpdateSliderValue(float value)
    {
        if (!isChangedSlider)
            videoSlider?.Value = value;
    }

    void IPressListener.OnPointerDown(PointerEvent pointer)
    {
        isChangedSlider = true;
        ac_OnSliderChangeStart?.Invoke(SliderValue);
    }

    void IPressListener.OnPointerUp(PointerEvent pointer)
    {
        ac_OnSliderChanged?.Invoke(SliderValue);
        isChangedSlider = false;
    }
}
