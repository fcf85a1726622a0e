using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>The handle of the floating system button. Dropped at a side of the screen, it shrinks to a tab.</summary>
public sealed class DragSystemTools : Component, IDragListener
{
    /// <summary>Between the window and its open list.</summary>
    public const float ListGap = 8;

    /// <summary>The floating window, anchored in the middle of the canvas.</summary>
    [NotSaved] public RectTransform? parentRect;

    /// <summary>The tab at the edge.</summary>
    [NotSaved] public RectTransform? hemBtn;

    /// <summary>The open list of buttons.</summary>
    [NotSaved] public RectTransform? sysbtns_bg;

    /// <summary>Where the window docks, right and left, on a canvas of the reference size.</summary>
    public Vector2 XMaxMin = new(583, -583);

    /// <summary>How far beyond that it must be dropped.</summary>
    public float Xoffset;

    /// <summary>The window's top and bottom limits, likewise.</summary>
    public Vector2 YMaxMin = new(230, -280);

    /// <summary>How much further the canvas reaches on each side than one of the reference size.</summary>
    private Vector2 slack;

    /// <summary>Has no effect; scenes may still bind it.</summary>
    public void OnBeginDrag() { }

    public void OnDrag(PointerEvent pointer) => parentRect?.Position = new Vector3(pointer.Position, 0);

    public void OnDragEnd(PointerEvent pointer) => OnEndDrag();

    public void OnEndDrag()
    {
        if (parentRect is null)
            return;
        var (x, y) = (parentRect.AnchoredPosition.X, parentRect.AnchoredPosition.Y);
        var (right, left) = (XMaxMin.X + slack.X, XMaxMin.Y - slack.X);
        var side = x > right + Xoffset ? 1 : x < left - Xoffset ? -1 : 0;
        parentRect.AnchoredPosition = new Vector2(
            side == 0 ? x : Math.Clamp(x, left, right), Math.Clamp(y, YMaxMin.Y - slack.Y, YMaxMin.X + slack.Y));
        OpenTowardsTheMiddle(parentRect.AnchoredPosition);
        if (side != 0)
            Dock(side, parentRect.Size.X);
    }

    /// <summary>Brings the button back from its tab.</summary>
    public void Undock()
    {
        hemBtn?.Owner.SetActive(false);
        Owner.SetActive(true);
    }

    protected override void Start()
    {
        parentRect = Transform.Parent as RectTransform;
        hemBtn = parentRect?.Find("系统浮窗贴边Btn") as RectTransform;
        sysbtns_bg = parentRect?.Find("系统展开bg") as RectTransform;
        Screen.Resized += FollowScreen;
        FollowScreen();
    }

    protected override void OnDestroy() => Screen.Resized -= FollowScreen;

    private void Dock(int side, float windowWidth)
    {
        Owner.SetActive(false);
        sysbtns_bg?.Owner.SetActive(false);
        if (hemBtn is null)
            return;
        hemBtn.AnchoredPosition = new Vector2(side * (windowWidth - hemBtn.Size.X) / 2, 0);
        hemBtn.LocalEulerAngles = new Vector3(0, 0, side > 0 ? 0 : 180);
        hemBtn.Owner.SetActive(true);
    }

    private void OpenTowardsTheMiddle(Vector2 place)
    {
        var corner = new Vector2(place.X > 0 ? 1 : 0, place.Y > 0 ? 1 : 0);
        sysbtns_bg?.Pivot = corner;
        sysbtns_bg?.AnchorMin = sysbtns_bg.AnchorMax = corner with { X = 1 - corner.X };
        sysbtns_bg?.AnchoredPosition = new Vector2(place.X > 0 ? -ListGap : ListGap, 0);
    }

    /// <summary>Keeps the window's distance from the nearer edges, and the window on the screen.</summary>
    private void FollowScreen()
    {
        if (parentRect is null || Canvas.Of(parentRect)?.Root is not { } canvas)
            return;
        var (place, before) = (parentRect.AnchoredPosition, slack);
        slack = Vector2.Max(Vector2.Zero, (Screen.Size / canvas.ScaleFactor - canvas.ReferenceSize) / 2);
        var moved = place + Vector2.CopySign(Vector2.One, place) * (slack - before);
        // From the middle of a wide screen, that distance is more than a narrow one has.
        var (least, most) = (new Vector2(XMaxMin.Y, YMaxMin.Y) - slack, new Vector2(XMaxMin.X, YMaxMin.X) + slack);
        parentRect.AnchoredPosition = Vector2.Clamp(moved, least, most);
        OpenTowardsTheMiddle(parentRect.AnchoredPosition);
    }
}
