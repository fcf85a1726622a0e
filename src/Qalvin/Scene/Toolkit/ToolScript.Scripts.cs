using Qalvin.Engine;
using Qalvin.Shell.HotFix;

namespace Qalvin.Scene.Toolkit;

public static partial class ToolScript
{
    /// <summary>The object's first proxy for the hot-fix class of that full name.</summary>
    public static HotFixMBProxy? GetHFComponent(SceneObject? go, string _type) =>
        go.OrNull()?.GetAll<HotFixMBProxy>().Find(proxy => proxy.Type == _type);

    /// <inheritdoc cref="GetHFComponent(SceneObject, string)"/>
    public static HotFixMBProxy? GetHFComponent(int id, string _type) => GetHFComponent(GetObjByID(id), _type);
}
