using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>
/// What the vessels share: the rise, the lift and the pours. No volumes are kept: a pour empties its vessel, and the step
/// script raises the level in the receiving one. Levels are metres above the liquid's lowest point.
/// </summary>
public abstract class LiquidVessel : EquipmentBase
{
    public const string LiquidName = "Water";

    /// <summary>Every pour but the beaker's tilts for this many seconds.</summary>
    public const float TiltTime = 2.5f;

    /// <summary>The pause at the end of a rise or a pour.</summary>
    protected const float Rest = 0.5f;

    protected const float LiftHeight = 0.13f;

    [NotSaved] public Material? water;
    [NotSaved] public Transform? Water;

    public void SetWaterValue(float value) => water?.SetFloat(LiquidMaterial.Level, value);

    public override void ResetToInit()
    {
        base.ResetToInit();
        ResetContents();
    }

    protected override void Start()
    {
        base.Start();
        Water = Transform.Find(LiquidName);
        water = MaterialOf(LiquidName);
    }

    protected virtual void ResetContents() => SetWaterValue(0);

    /// <summary>Colours the liquid, moves its level, runs the action on arrival and rests.</summary>
    protected IEnumerator Rise(float value, float seconds, int colorID, Action? arrived, bool waitsAFrame = false)
    {
        Tint(colorID);
        if (waitsAFrame)
            yield return Wait.Frame;
        yield return MoveLevel(value, seconds);
        arrived?.Invoke();
        yield return Wait.Seconds(Rest);
    }

    protected void Tint(int colorID) => ToolScript.SetColor(water, ToolScript.GetColorByID(colorID), Material.ColorProperty);

    /// <summary>Up or down at a steady rate.</summary>
    protected IEnumerator MoveLevel(float value, float seconds)
    {
        var (start, began) = (water?.GetFloat(LiquidMaterial.Level) ?? 0, Time.Now);
        for (var arrival = Wait.Seconds(seconds); !arrival.IsDone;)
        {
            SetWaterValue(float.Lerp(start, value, (float)(Time.Now - began) / seconds));
            yield return Wait.Frame;
        }
        SetWaterValue(value);
    }

    protected IEnumerator Lift(Vector3 offset, float seconds)
    {
        ToolScript.ObjDoMove(Transform, seconds, Transform.Position + offset);
        yield return Wait.Seconds(seconds);
        yield return Wait.Frame;
    }

    protected void Drain(float level, float seconds) => ToolScript.ObjDoShaderValue(water, level, seconds, LiquidMaterial.Level);

    /// <summary>From now on the surface stays horizontal, and levels count from where the liquid's lowest point is now.</summary>
    protected void EnterWorldMode()
    {
        water?.SetFloat(LiquidMaterial.IsWorld, 1);
        water?.SetFloat(LiquidMaterial.WorldBase, Water?.Position.Y ?? 0);
    }

    /// <summary>A pour with a horizontal surface, after which the vessel is back in its place and empty.</summary>
    /// <param name="levelsAt">Seconds after the start at which the surface turns horizontal.</param>
    /// <param name="drainsAt">Seconds after the start from which the level falls, until the pour ends.</param>
    protected IEnumerator PourLevel(float degrees, float levelsAt, float drainsAt, float endLevel)
    {
        StartTilt(degrees, TiltTime);
        var (draining, end) = (Wait.Seconds(drainsAt), Wait.Seconds(TiltTime + Rest));
        yield return Wait.Seconds(levelsAt);
        EnterWorldMode();
        if (!draining.IsDone)
            yield return draining;
        Drain(endLevel, TiltTime + Rest - drainsAt);
        yield return end;
        water?.SetFloat(LiquidMaterial.IsWorld, 0);
        ResetToInit();
    }
}
