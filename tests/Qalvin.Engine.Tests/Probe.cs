/*
 * Records the life of a component as lines such as "Name wake", in the order in which the
 * callbacks arrive; probes given the same Trace list interleave their lines.
 */
namespace Qalvin.Engine.Tests;

/// <summary>Writes its callbacks into a shared trace, and can react to them.</summary>
internal sealed class Probe : Component
{
    public List<string> Trace { get; init; } = [];

    public Action<Probe, string>? React { get; init; }

    protected override void Wake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        // Written before React runs, so callbacks that the reaction sets off are listed after
        // their cause.
        Trace.Add($"{Owner.Name} {callback}");
        React?.Invoke(this, callback);
    }
}
