namespace Qalvin.Foundation.Panels;

/// <summary>How a panel is shown.</summary>
public enum UIPanelType
{
    /// <summary>Closes every other panel but the hints.</summary>
    NewPage,
    Anaclisis,
    PopUpWindow,
    PopUpHint,

    /// <summary>Created on request, but never shown by the manager.</summary>
    ReverseChange,
}
