using Qalvin.Engine;

namespace Qalvin.LabEntry.Web;

/// <summary>A sample of adding a scene to the open ones, and of taking it away again.</summary>
public sealed class LoadScene : Component
{
    public const string SceneName = "AddScene";

    public void LoadSceneAdd() => Scenes.LoadNow(SceneName, SceneMode.Additive);

    public void SetActiveScene() => Scenes.Active = Scenes.Find(SceneName) ?? Scenes.Active;

    public void UnloadScene() => Scenes.Unload(SceneName);
}
