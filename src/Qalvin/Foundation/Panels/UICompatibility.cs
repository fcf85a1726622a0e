using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>Lets a control decide whether gestures that begin over the interface also steer the view.</summary>
public sealed class UICompatibility : Component
{
    public static bool ReportsTouchesOverUI { get; private set; }

    public void SetCompatibility(bool value) => ReportsTouchesOverUI = value;
}
