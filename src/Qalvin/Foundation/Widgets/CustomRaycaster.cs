using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Foundation.Widgets;

/// <summary>Beside a canvas: its graphics that have a <see cref="HitShape"/> are hit only inside that shape.</summary>
public sealed class CustomRaycaster : Component, IHitFilter
{
    public bool Accepts(Graphic graphic, Vector2 screenPoint) => graphic.Get<HitShape>()?.Contains(screenPoint) ?? true;

    /// <summary>Lifts the canvas over those of the default order, when the lab begins.</summary>
    public void SetThisCanvasOrder() => Get<Canvas>()?.SortingOrder = 1;

    protected override void Start() => ClickSystemBtn.instance?.onClickStart += SetThisCanvasOrder;

    protected override void OnDestroy() => ClickSystemBtn.instance?.onClickStart -= SetThisCanvasOrder;
}
