using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Foundation.Panels;

/// <summary>Opens and closes by scaling.</summary>
public sealed class UIPanelAnimation1 : UIPanelAnimationBase
{
    /// <summary>The scale while closed.</summary>
    public Vector3 Size = new(1.2f);

    public override void Init(Transform t)
    {
        base.Init(t);
        t.LocalScale = Size;
    }

    public override void OpenAnimation(bool isSetActive, Action? onAnimOver) =>
        OpenWith(() => this_trans?.ScaleTo(Vector3.One, AnimSpeed), isSetActive, onAnimOver);

    public override void CloseAnimation(bool isSetActive, Action? onAnimOver) =>
        CloseWith(() => this_trans?.ScaleTo(Size, AnimSpeed), isSetActive, onAnimOver);
}
