namespace Qalvin.Engine;

/// <summary>
/// A named node of a scene, with a transform and components. One that is in no scene is <em>dormant</em>: its components
/// never wake. Templates, and everything that authoring builds, are dormant.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private bool isDying;

    /// <summary>A new object under <paramref name="parent"/>, at its origin, or else at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, new Transform(), parent, parent is null ? Scenes.Active : parent.Owner.Scene)
    {
    }

    private SceneObject(string name, Transform transform, Transform? parent, LoadedScene? scene)
    {
        (Name, Transform, Scene) = (name, transform, scene);
        transform.Owner = this;
        components.Add(transform);
        if (parent is null)
            scene?.AddRoot(this);
        else
            transform.SetParent(parent, keepWorldPose: false);
        RefreshActivity();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Screen.Invalidate();
        }
    }

    public Transform Transform { get; }

    /// <summary>Null while dormant.</summary>
    public LoadedScene? Scene { get; private set; }

    /// <summary>The object's own switch, as set by <see cref="SetActive"/>.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and switched on together with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Like the constructor, with a special kind of transform.</summary>
    public static SceneObject Create(string name, Transform transform, Transform? parent) =>
        new(name, transform, parent, parent is null ? Scenes.Active : parent.Owner.Scene);

    /// <summary>A new root object in no scene. Objects made under it are dormant too.</summary>
    public static SceneObject Dormant(string name, Transform? transform = null) =>
        new(name, transform ?? new Transform(), null, null);

    /// <summary>
    /// The first active object of any scene with that name. "a/b" asks for b under any a, and "/a/b" for b under a root a.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        var names = path.TrimStart('/').Split('/', 2);
        var roots = Scenes.Loaded.SelectMany(scene => scene.Roots);
        return (path.StartsWith('/') ? roots : roots.SelectMany(root => root.Subtree()))
            .Where(first => first.IsActive && first.Name == names[0])
            .Select(first => names.Length == 1 ? first : first.Transform.Find(names[1])?.Owner)
            .FirstOrDefault(found => found is { IsActive: true });
    }

    /// <summary>The components of that kind on the active objects of all scenes.</summary>
    public static List<T> FindAll<T>() where T : class =>
        [.. Scenes.Loaded.SelectMany(scene => scene.Roots).Where(root => root.IsActive)
            .SelectMany(root => root.GetAllInChildren<T>())];

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>This object and then everything beneath it, depth first.</summary>
    public List<SceneObject> Subtree(bool includeInactive = true)
    {
        var found = new List<SceneObject>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Destroys the object and everything beneath it at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Destroys the object and everything beneath it at once.</summary>
    public void DestroyNow()
    {
        if (!isDying)
            DestroyTogether([this]);
    }

    public override string ToString() => Name;

    /// <summary>All are disabled before any gets its destroy callback, and all still exist during those callbacks.</summary>
    internal static void DestroyTogether(SceneObject[] roots)
    {
        foreach (var root in roots)
        {
            root.isDying = true;
            root.RefreshActivity();
        }
        foreach (var component in roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).ToArray())
            component.Die();
        foreach (var root in roots)
        {
            root.Transform.Detach();
            root.Subtree().ForEach(node => node.MarkGone());
        }
    }

    /// <summary>Moves the subtree into a scene without telling its components; <see cref="RefreshActivity"/> does that.</summary>
    internal void MoveTo(LoadedScene? scene)
    {
        if (Scene != scene)
            Subtree().ForEach(node => node.Scene = scene);
    }

    /// <summary>Brings the subtree's flags up to date first and its components second, so callbacks see a settled tree.</summary>
    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;
        var affected = new List<Component>();
        SettleActivity(affected);
        if (!IsActive)
            affected.ForEach(component => component.StopAllRoutines());
        affected.ForEach(component => component.Refresh());
    }

    internal void SettleActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive())
            return;
        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in Transform.Children)
            child.Owner.SettleActivity(affected);
    }

    private bool ShouldBeActive() => IsActiveSelf && !isDying && (Transform.Parent?.Owner.IsActive ?? Scene is not null);

    private void Collect(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.IsActiveSelf)
                child.Owner.Collect(found, includeInactive);
        }
    }

    private void MarkGone()
    {
        (IsGone, isDying) = (true, true);
        components.ForEach(component => component.MarkGone());
        // A stale reference to any one object would otherwise keep its whole scene, and with it the lab's script, in memory.
        components.RemoveAll(component => component != Transform);
    }
}
