namespace Lab.UI;

/// <inheritdoc cref="Qalvin.Foundation.Panels.UIPanelType"/>
public enum LabUIPanelType { NewPage, Anaclisis, PopUpWindow, PopUpHint, ReverseChange }
