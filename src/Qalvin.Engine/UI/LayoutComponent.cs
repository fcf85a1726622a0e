namespace Qalvin.Engine.UI;

/// <summary>A component whose coming and going changes the layout.</summary>
public abstract class LayoutComponent : UIComponent
{
    protected override void OnEnable() => Layout.MarkDirty(Transform);

    protected override void OnDisable() => Layout.MarkDirty(Transform);
}
