using Qalvin.Engine.Packages;

namespace Qalvin.Engine;

/// <summary>A scene on its way in; a routine can yield it. A load that fails is logged and ends without a scene.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>Where <see cref="Progress"/> rests while activation is held.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string name, SceneMode mode) =>
        Routines.Start(Run(name, mode, Scenes.PackageOf(name)), host: null, name: null);

    /// <summary>While false, the scene is made ready but does not enter. Unloading its package ends a held load.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0, then <see cref="Ready"/>, and 1 when done.</summary>
    public float Progress { get; private set; }

    public override bool IsDone => Progress >= 1;

    /// <summary>Null until done, and after a failure.</summary>
    public LoadedScene? Scene { get; private set; }

    private IEnumerator Run(string name, SceneMode mode, Package? package)
    {
        yield return Frame;
        if (package is not null && package.TryBuildScene(name, out var objects))
        {
            Progress = Ready;
            while (!AllowActivation && package.Exists())
                yield return Frame;
            if (package.Exists())
                Scene = Scenes.Enter(name, objects, mode);
        }
        Progress = 1;
    }
}
