using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.Appliances;

/// <summary>A balance with a display, which starts dark and keeps its reading up to date even while it is off.</summary>
public abstract class Balance : WeighingInstrument
{
    public TextMesh? show;

    protected abstract string Pattern { get; }

    public override void SwitchPower(bool bo)
    {
        if (bo)
            UpdateShow();
        show?.Owner.SetActive(bo);
    }

    public override void UpdateShow() => show?.Text = Readings.Format(weightValue + origin, Pattern);

    protected override void Start()
    {
        base.Start();
        WaitForEndOfFrame(() => SwitchPower(false));
    }
}
