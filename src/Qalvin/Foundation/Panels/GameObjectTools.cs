using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>Switches objects that may be absent.</summary>
public static class GameObjectTools
{
    public static void SetActive(SceneObject? go, bool b) => go.OrNull()?.SetActive(b);
}
