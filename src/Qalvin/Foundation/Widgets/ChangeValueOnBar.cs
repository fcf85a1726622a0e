using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Widgets;

/// <summary>Holds a speed that a slider sets.</summary>
public sealed class ChangeValueOnBar : Component
{
    public float speed = 1;

    public void SetSpeed(Slider slider) => speed = slider.Value;
}
