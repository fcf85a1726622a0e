namespace Qalvin.Engine;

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
