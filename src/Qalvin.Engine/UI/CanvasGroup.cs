namespace Qalvin.Engine.UI;

/// <summary>Fades, disables or lets the pointer through everything on and beneath its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The opacity that the groups on and above <paramref name="node"/> leave it.</summary>
    public static float AlphaOf(Transform? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaOf(node.Parent);

    /// <summary>No group on or above <paramref name="node"/> disables its controls.</summary>
    public static bool AllowsInteraction(Transform? node) =>
        node is null || (On(node) is not { Interactable: false } && AllowsInteraction(node.Parent));

    /// <summary>No group on or above <paramref name="node"/> lets the pointer through.</summary>
    public static bool CatchesPointer(Transform? node) =>
        node is null || (On(node) is not { BlocksRaycasts: false } && CatchesPointer(node.Parent));

    /// <summary>The enabled group of exactly that object.</summary>
    public static CanvasGroup? On(Transform node) => node.Get<CanvasGroup>() is { Enabled: true } group ? group : null;
}
