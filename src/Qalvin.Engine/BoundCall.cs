namespace Qalvin.Engine;

/// <summary>
/// A listener chosen while authoring: a public method of a component, by name, so that it survives packing and copying.
/// Packages that hold these are not signed, so what one can reach is kept to what an author binds on purpose.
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
        if (!NamedCall.TryInvokeBound(Target, Method, arguments, out _) && !NamedCall.TryInvokeBound(Target, Method, [], out _))
            Log.Error($"{Target} has no public method {Method} to answer a signal.");
    }
}
