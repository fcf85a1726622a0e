namespace Qalvin.Engine.UI;

/// <summary>A component of an object that has a <see cref="UI.RectTransform"/>.</summary>
public abstract class UIComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{this} needs a RectTransform.");

    /// <summary>Sets something that sizes or places depend on; true when the value differs.</summary>
    protected bool Rearrange<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
            return false;
        part = value;
        Layout.MarkDirty(Owner?.Transform);
        return true;
    }
}
