using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Panels;

/// <summary>Tells whether the pointer is over the interface, so that a click there does not also reach the scene.</summary>
public static class EventSystemTool
{
    /// <summary>An object of that name does not count when it is the only one under the pointer.</summary>
    public static bool IsPointerOverUIObject(string reject_name) => IsPointerOverUIObject([reject_name]);

    /// <summary>The named objects do not count when they, and no others, are all under the pointer.</summary>
    public static bool IsPointerOverUIObject(IReadOnlyCollection<string> reject_names)
    {
        var hits = EventSystem.Raycast(Input.PointerPosition);
        return hits.Count > 0 && (hits.Count != reject_names.Count || !hits.TrueForAll(hit => reject_names.Contains(hit.Name)));
    }

    /// <summary>Logs everything under the pointer and returns the front-most.</summary>
    public static SceneObject? IsPointerOverUIObject()
    {
        var hits = EventSystem.Raycast(Input.PointerPosition);
        hits.ForEach(hit => Log.Info($"{hit.Name}：{hit.Layer}"));
        return hits.FirstOrDefault();
    }
}
