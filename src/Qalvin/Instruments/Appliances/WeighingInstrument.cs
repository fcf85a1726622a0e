namespace Qalvin.Instruments.Appliances;

/// <summary>Keeps a load and a tare. The load is whatever the step script says: nothing is really weighed.</summary>
public abstract class WeighingInstrument : EquipmentBase
{
    /// <summary>The gross load.</summary>
    public float weightValue;

    /// <summary>The tare offset, which is added to the gross load for the reading.</summary>
    public float origin;

    /// <summary>Sets the gross load.</summary>
    public void Weighting(float value)
    {
        weightValue = value;
        UpdateShow();
    }

    /// <summary>Sets the load that reads as <paramref name="value"/>. Despite its name, it does not accumulate.</summary>
    public void WeightingAdd(float value) => Weighting(value - origin);

    /// <summary>Tares.</summary>
    public void ZhiLing()
    {
        origin = -weightValue;
        UpdateShow();
    }

    public abstract void UpdateShow();

    public abstract void SwitchPower(bool bo);
}
