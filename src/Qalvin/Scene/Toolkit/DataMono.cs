using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Toolkit;

/// <summary>The scene's table of pictures, which step scripts name by index.</summary>
public sealed class DataMono : Component
{
    public static DataMono? Instance;

    public Texture[] textureArray = [];

    protected override void Wake() => Instance = this;

    protected override void OnDestroy() => Forget(ref Instance);
}
