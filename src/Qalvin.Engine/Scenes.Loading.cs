using Qalvin.Engine.Packages;

namespace Qalvin.Engine;

/// <summary>Whether a new scene takes the place of the loaded ones or joins them.</summary>
public enum SceneMode { Replace, Additive }

public static partial class Scenes
{
    private const string KeptName = "Kept across scenes";

    /// <summary>A scene has been loaded: its components have woken, and have not yet started.</summary>
    public static event Action<LoadedScene>? Entered;

    /// <summary>Starts loading a scene of a loaded package, or else a built-in one. It enters in a later frame.</summary>
    public static SceneLoad Load(string name, SceneMode mode = SceneMode.Replace) => new(name, mode);

    /// <summary>Loads a scene within this call: for the host's first scene. Null, and logged, when there is none such.</summary>
    public static LoadedScene? LoadNow(string name, SceneMode mode = SceneMode.Replace) =>
        PackageOf(name) is { } package && package.TryBuildScene(name, out var objects) ? Enter(name, objects, mode) : null;

    /// <summary>Unloads the scene in the next frame; a routine can yield the result.</summary>
    public static Wait Unload(LoadedScene? scene) => Routines.Start(UnloadLater(scene), host: null, name: null);

    /// <summary>Unloads, in the next frame, the scene that has this name now.</summary>
    public static Wait Unload(string name) => Unload(Find(name));

    /// <summary>Moves the object's root out of its scene, to where replacing loads spare it.</summary>
    public static void Keep(SceneObject survivor)
    {
        var root = survivor.Transform.Root.Owner;
        root.Scene?.RemoveRoot(root);
        (Find(KeptName) ?? Create(KeptName)).Adopt([root]);
    }

    internal static Package? PackageOf(string name)
    {
        var builtIn = BuiltIn.Packages;
        var found = builtIn.Concat(Package.Loaded.Except(builtIn)).LastOrDefault(package => package.SceneNames.Contains(name));
        if (found is null)
            Log.Error($"The scene {name} is neither built in nor in a loaded package.");
        return found;
    }

    internal static LoadedScene Enter(string name, ObjectTree objects, SceneMode mode)
    {
        var scene = Create(name);
        if (mode == SceneMode.Replace)
        {
            All.FindAll(other => other != scene && other.Name != KeptName).ForEach(UnloadNow);
            Active = scene;
        }
        scene.Adopt(objects.Roots, objects.First, objects.Last);
        Guard.Run(Entered, scene);
        return scene;
    }

    private static IEnumerator UnloadLater(LoadedScene? scene)
    {
        yield return Wait.Frame;
        if (scene is not null)
            UnloadNow(scene);
    }
}
