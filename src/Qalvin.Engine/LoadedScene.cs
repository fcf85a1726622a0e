using Qalvin.Engine.Rendering;

namespace Qalvin.Engine;

/// <summary>A set of root objects that were loaded, and will be unloaded, together.</summary>
public sealed class LoadedScene
{
    private readonly List<SceneObject> roots = [];

    internal LoadedScene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>What cameras show behind everything while this scene is the active one; null is a plain daylight sky.</summary>
    public Material? Sky
    {
        get => field.OrNull();
        set
        {
            field = value;
            Screen.Invalidate();
        }
    }

    /// <summary>Lights every scene while this one is the active one.</summary>
    public Ambient Ambient
    {
        get;
        set
        {
            field = value;
            Screen.Invalidate();
        }
    } = Ambient.Indoors;

    /// <summary>
    /// Brings dormant root objects to life in this scene. Their components wake, and later start, in hierarchy order,
    /// except that those in <paramref name="first"/> come before the rest and those in <paramref name="last"/> after.
    /// </summary>
    public void Adopt(
        IEnumerable<SceneObject> dormantRoots, IEnumerable<Component>? first = null, IEnumerable<Component>? last = null)
    {
        var waking = new List<Component>();
        foreach (var root in dormantRoots)
        {
            root.MoveTo(this);
            roots.Add(root);
            root.SettleActivity(waking);
        }
        Component[] late = [.. last ?? []];
        foreach (var component in (first ?? []).Concat(waking.Except(late)).Concat(late))
            component.Refresh();
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => roots.Add(root);

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
