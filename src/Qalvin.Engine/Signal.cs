namespace Qalvin.Engine;

/// <summary>A control's event. Bound calls run first, then the listeners in order, over a snapshot.</summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners; bound calls stay.</summary>
    public void Clear() => listeners = null;

    public void Raise()
    {
        var snapshot = listeners;
        RaiseBound<object>();
        Guard.Run(snapshot);
    }
}

/// <inheritdoc cref="Signal"/>
public class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <inheritdoc cref="Signal.Clear"/>
    public void Clear() => listeners = null;

    public void Raise(T value)
    {
        var snapshot = listeners;
        RaiseBound(value);
        Guard.Run(snapshot, value);
    }
}
