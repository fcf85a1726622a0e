namespace Qalvin.Engine;

/// <summary>The scenes that are loaded now.</summary>
public static partial class Scenes
{
    private static readonly List<LoadedScene> All = [];
    private static LoadedScene? active;

    /// <summary>A scene's objects have been destroyed.</summary>
    public static event Action? Unloaded;

    public static IReadOnlyList<LoadedScene> Loaded => All;

    /// <summary>The scene that new root objects go into. An empty one is made when there is none.</summary>
    public static LoadedScene Active
    {
        get => active ??= All.Find(scene => scene.Name != KeptName) ?? Create("Untitled");
        set
        {
            if (!All.Contains(value))
                throw new ArgumentException($"The scene {value} is not loaded.", nameof(value));
            active = value;
            Screen.Invalidate();
        }
    }

    /// <summary>The scene of that name that was loaded last.</summary>
    public static LoadedScene? Find(string name) => All.FindLast(scene => scene.Name == name);

    public static LoadedScene Create(string name)
    {
        var scene = new LoadedScene(name);
        All.Add(scene);
        return scene;
    }

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void UnloadNow(LoadedScene scene)
    {
        if (!All.Remove(scene))
            return;
        if (active == scene)
            active = null;
        SceneObject.DestroyTogether([.. scene.Roots]);
        Guard.Run(Unloaded);
    }

    public static void UnloadAll()
    {
        while (All.Count > 0)
            UnloadNow(All[^1]);
    }
}
