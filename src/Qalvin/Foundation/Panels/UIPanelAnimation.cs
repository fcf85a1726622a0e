using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>At once, by scaling, or by sliding.</summary>
public enum UIPanelAnimationType { None, Size, Move }

/// <summary>Opens and closes its object with a short animation. One that is stopped by its opposite runs no callback.</summary>
public sealed class UIPanelAnimation : Component
{
    public UIPanelAnimationType animationType;

    /// <summary>The object is inactive while closed, and starts closed.</summary>
    public bool isSetActive = true;

    /// <summary>The variant in use; null until set-up.</summary>
    [NotSaved] public UIPanelAnimationBase? AnimBase;
    [NotSaved] public UIPanelAnimationNone? uIPanelAnimationNone;
    public UIPanelAnimation1 uIPanelAnimation1 = new();
    public UIPanelAnimation2 uIPanelAnimation2 = new();

    private const float PreviewSeconds = 1;

    public void OpenAnimation(Action? onAnimOver = null) => (AnimBase ?? SetUp()).OpenAnimation(isSetActive, onAnimOver);

    public void CloseAnimation(Action? onAnimOver = null) => (AnimBase ?? SetUp()).CloseAnimation(isSetActive, onAnimOver);

    /// <summary>Puts the panel in its closed state.</summary>
    public void AnimationInit() => SetUp();

    /// <summary>Opens, and closes again a second later.</summary>
    public void Preview()
    {
        OpenAnimation();
        CallAfter(PreviewSeconds, () => CloseAnimation());
    }

    protected override void Start()
    {
        if (AnimBase is null)
            SetUp();
    }

    private UIPanelAnimationBase SetUp()
    {
        UIPanelAnimationBase variant = animationType switch
        {
            UIPanelAnimationType.Size => uIPanelAnimation1,
            UIPanelAnimationType.Move => uIPanelAnimation2,
            _ => uIPanelAnimationNone = new UIPanelAnimationNone(),
        };
        AnimBase = variant;
        variant.Init(Transform);
        if (isSetActive)
            Owner.SetActive(false);
        return variant;
    }
}
