using Qalvin.Engine;

namespace Qalvin.Authoring;

/// <summary>A scene to be packed: dormant root objects, and the order in which their components wake and start.</summary>
public sealed class SceneBuilder(string name)
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> first = [];
    private readonly List<Component> last = [];

    public string Name => name;

    /// <summary>Those that have not been put beneath another object since they were added.</summary>
    public IReadOnlyList<SceneObject> Roots =>
        [.. roots.Distinct().Where(root => root.Exists() && root.Transform.Parent is null)];

    internal IReadOnlyList<Component> First => first;

    internal IReadOnlyList<Component> Last => last;

    /// <summary>A new root object.</summary>
    public SceneObject Add(string rootName, Transform? transform = null) => Add(SceneObject.Dormant(rootName, transform));

    /// <summary>Takes a dormant object as a root.</summary>
    public SceneObject Add(SceneObject root)
    {
        roots.Add(root);
        return root;
    }

    /// <summary>These wake and start, in this order, before the rest, which follow the hierarchy.</summary>
    public SceneBuilder StartFirst(params Component[] components)
    {
        first.AddRange(components);
        return this;
    }

    /// <summary>These wake and start, in this order, after the rest.</summary>
    public SceneBuilder StartLast(params Component[] components)
    {
        last.AddRange(components);
        return this;
    }

    /// <summary>Brings the objects themselves to life, unpacked: for previews and tests.</summary>
    public LoadedScene Open()
    {
        var scene = Scenes.Active = Scenes.Create(name);
        scene.Adopt(Roots, first, last);
        return scene;
    }
}
