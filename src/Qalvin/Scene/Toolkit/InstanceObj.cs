using Qalvin.Engine;

namespace Qalvin.Scene.Toolkit;

/// <summary>The host of every routine that <see cref="ToolScript"/> starts. Each lab scene has one.</summary>
public sealed class InstanceObj : Component
{
    public static InstanceObj? instance;

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);
}
