using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>Opens and closes by sliding between two anchored positions.</summary>
public sealed class UIPanelAnimation2 : UIPanelAnimationBase
{
    public Vector3 openPos;
    public Vector3 closePos;

    public override void OpenAnimation(bool isSetActive, Action? onAnimOver) =>
        OpenWith(() => SlideTo(openPos), isSetActive, onAnimOver);

    public override void CloseAnimation(bool isSetActive, Action? onAnimOver) =>
        CloseWith(() => SlideTo(closePos), isSetActive, onAnimOver);

    private Tween? SlideTo(Vector3 position) => this_rectTransform?.MoveAnchoredTo(position.AsVector2(), AnimSpeed);
}
