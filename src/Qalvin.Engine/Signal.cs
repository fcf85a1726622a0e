namespace Qalvin.Engine;

/// <summary>
/// A listener chosen while authoring: a method of a component, by name, so that it survives packing and copying.
/// </summary>
public sealed class BoundCall
{
    public Component? Target;
    public string Method = "";

    /// <summary>At most one of these is set; with none, the method gets the signal's value if it takes one.</summary>
    public int? Number;
    public string? Text;
    public bool? Flag;

    internal void Invoke(object?[] values)
    {
        if (!Target.Exists())
            return;
        object?[] arguments = ((object?)Number ?? (object?)Text ?? Flag) is { } argument ? [argument] : values;
        if (!NamedCall.TryInvoke(Target, Method, arguments, out _) && !NamedCall.TryInvoke(Target, Method, [], out _))
            Log.Error($"{Target} has no method {Method} to answer a signal.");
    }
}

/// <summary>The part of a signal that is saved with its component.</summary>
public abstract class SignalBase
{
    [Saved] private List<BoundCall> bound = [];

    public void Bind(Component target, string method) => bound.Add(new BoundCall { Target = target, Method = method });

    public void Bind(Component target, string method, int argument) =>
        bound.Add(new BoundCall { Target = target, Method = method, Number = argument });

    public void Bind(Component target, string method, string argument) =>
        bound.Add(new BoundCall { Target = target, Method = method, Text = argument });

    public void Bind(Component target, string method, bool argument) =>
        bound.Add(new BoundCall { Target = target, Method = method, Flag = argument });

    private protected void RaiseBound<T>(params ReadOnlySpan<T> values)
    {
        foreach (var call in bound.ToArray())
            Guard.Run(call.Invoke, values.IsEmpty ? [] : new object?[] { values[0] });
    }
}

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
