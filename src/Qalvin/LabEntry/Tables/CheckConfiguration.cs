using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.LabEntry.Tables;

/// <summary>Tells a lab's author of the first thing that the scene lacks.</summary>
public sealed class CheckConfiguration : Component
{
    public const int TeachingSetID = 101;

    /// <summary>Objects that must be active when the scene starts.</summary>
    public SceneObject[] needOpenObjs = [];

    public SceneObject? teach;

    protected override void Wake()
    {
        if (Array.Find(needOpenObjs, needed => !needed.IsActiveSelf) is { } hidden)
            throw new InvalidOperationException($"<Color=red>开始时请提前打开该物体:{hidden.Name}</Color>");
        if (teach?.Get<ObjID>()?.ID != TeachingSetID)
            throw new InvalidOperationException("<Color=red>请在<教学设置集合框>上加上<ObjID>,并设置ID为101");
    }
}
