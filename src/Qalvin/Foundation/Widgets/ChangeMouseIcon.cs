/*
 * Hovering shows the icon loaded in Start, unless the UI test vetoes it, and the end of hovering
 * or disabling the component takes it away; both go through Show.
 */
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;

namespace Qalvin.Foundation.Widgets;

/// <summary>Changes the mouse cursor while it is over this object's collider.</summary>
public sealed class ChangeMouseIcon : Component, IPickable
{
    /// <summary>Among the built-in resources.</summary>
    public const string IconPath = "Icon/mouseIcon";

    private Texture? mouseIcon;
    private bool isShown;

    public void OnHoverBegin() => Show(!EventSystemTool.IsPointerOverUIObject("FreeLookTouchPad"));

    public void OnHoverEnd() => Show(false);

    protected override void Start() => mouseIcon = BuiltIn.Get<Texture>(IconPath);

    protected override void OnDisable() => Show(false);

    private void Show(bool show)
    {
        // Only a change reaches the cursor, so OnDisable without a shown icon leaves another
        // object's cursor alone.
        if (isShown != show)
            Devices.Cursor?.Show(show ? mouseIcon : null, Vector2.Zero);
        isShown = show;
    }
}
