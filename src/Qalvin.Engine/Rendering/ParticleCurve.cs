namespace Qalvin.Engine.Rendering;

/// <summary>Lab scripts pass these by number.</summary>
public enum ParticleCurveMode { Constant = 0, Curve = 1, TwoCurves = 2, TwoConstants = 3 }

/// <summary>A constant, a curve over an emitter's duration, or a value drawn by chance between two of either.</summary>
public struct ParticleCurve
{
    public ParticleCurveMode Mode;
    public float Constant;
    public float ConstantMin;

    /// <summary>Values at even steps from the start to the end of the duration. Without any, the constant serves.</summary>
    public float[]? Curve;
    public float[]? CurveMin;

    public static implicit operator ParticleCurve(float constant) => new() { Constant = constant };

    /// <param name="progress">0 to 1 through the duration.</param>
    public readonly float Evaluate(float progress) => Mode switch
    {
        ParticleCurveMode.Curve => Sample(Curve, progress, Constant),
        ParticleCurveMode.TwoCurves => Chance.Range(Sample(CurveMin, progress, ConstantMin), Sample(Curve, progress, Constant)),
        ParticleCurveMode.TwoConstants => Chance.Range(ConstantMin, Constant),
        _ => Constant,
    };

    private static float Sample(float[]? curve, float progress, float fallback)
    {
        if (curve is null or [])
            return fallback;
        var at = Math.Clamp(progress, 0, 1) * (curve.Length - 1);
        return float.Lerp(curve[(int)at], curve[Math.Min((int)at + 1, curve.Length - 1)], at % 1);
    }
}
