namespace Qalvin.Engine.UI;

/// <summary>Shows the object's children, and lets them be pointed at, only inside its rectangle.</summary>
public sealed class Mask : UIComponent
{
    /// <summary>Follows the object's own image.</summary>
    public float CornerRadius => Get<Image>()?.CornerRadius ?? 0;
}
