using Qalvin.Engine;

namespace Qalvin.Instruments.Appliances;

/// <summary>A dial gauge's needle, which turns about its Z axis over 270 degrees, clockwise as seen from the front.</summary>
public sealed class PressureGauge : Component
{
    private const float Sweep = 270;

    /// <summary>MPa at the last mark of the dial.</summary>
    public float FullScale = 20;

    /// <summary>The needle's angle about its Z axis, in degrees, for that reading in MPa.</summary>
    public static float AngleFor(float megapascals, float fullScale) =>
        Sweep / 2 - Sweep * Math.Clamp(megapascals / fullScale, 0, 1);

    /// <summary>Points the needle at <paramref name="megapascals"/>.</summary>
    public void Show(float megapascals) =>
        Transform.LocalRotation = Quaternion.Euler(0, 0, AngleFor(megapascals, FullScale));
}
