using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>Says what kind of scene is running. The static values outlive the scene.</summary>
public sealed class LoadSceneControl : Component
{
    public const int CoverScene = 0;
    public const int LabScene = 1;

    public static int sceneindex;

    /// <summary>A guided tour has ended in this process.</summary>
    public static bool isloadMainScene;

    public int thissceneindex;

    protected override void Start() => sceneindex = thissceneindex;
}
