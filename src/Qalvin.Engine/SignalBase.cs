namespace Qalvin.Engine;

/// <summary>The part of a signal that is saved with its component.</summary>
public abstract class SignalBase
{
    [Saved] private List<BoundCall> bound = [];

    /// <summary>Calls a public method of the target's own class, by name: see <see cref="NamedCall.TryInvokeBound"/>.</summary>
    /// <exception cref="ArgumentException">The target has no such method.</exception>
    public void Bind(Component target, string method) => Add(new BoundCall { Target = target, Method = method });

    /// <inheritdoc cref="Bind(Component, string)"/>
    public void Bind(Component target, string method, int argument) =>
        Add(new BoundCall { Target = target, Method = method, Number = argument });

    /// <inheritdoc cref="Bind(Component, string)"/>
    public void Bind(Component target, string method, string argument) =>
        Add(new BoundCall { Target = target, Method = method, Text = argument });

    /// <inheritdoc cref="Bind(Component, string)"/>
    public void Bind(Component target, string method, bool argument) =>
        Add(new BoundCall { Target = target, Method = method, Flag = argument });

    private void Add(BoundCall call)
    {
        if (!NamedCall.CanBind(call.Target!.GetType(), call.Method))
            throw new ArgumentException($"{call.Target} has no public method {call.Method} that a signal may call.", nameof(call));
        bound.Add(call);
    }

    private protected void RaiseBound<T>(params ReadOnlySpan<T> values)
    {
        foreach (var call in bound.ToArray())
            Guard.Run(call.Invoke, values.IsEmpty ? [] : new object?[] { values[0] });
    }
}
