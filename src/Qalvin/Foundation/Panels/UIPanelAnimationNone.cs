namespace Qalvin.Foundation.Panels;

/// <summary>Opens and closes at once.</summary>
public sealed class UIPanelAnimationNone : UIPanelAnimationBase;
