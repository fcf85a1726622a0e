using System.Reflection;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;

namespace Qalvin.Steps.Scripts;

/// <summary>
/// Binds a step script's field to the object with that ID, to one of its components, or to one of its materials.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ObjIDAttribute(int objid, bool isMaterial = false, int materialIndex = 0) : Attribute
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public readonly int objid = objid;
    public readonly bool isMaterial = isMaterial;
    public readonly int materialIndex = Math.Max(0, materialIndex);

    /// <summary>Binds every field of the script that carries the attribute.</summary>
    public static void InitAttribute(object script)
    {
        foreach (var field in script.GetType().GetFields(InstanceFields))
            field.GetCustomAttribute<ObjIDAttribute>()?.GetComponentByObjIDAttribute(script, field);
    }

    /// <summary>Hot-fix classes are ordinary classes here, so this is <see cref="InitAttribute"/>.</summary>
    public static void InitAttribute_HotFix(object script) => InitAttribute(script);

    /// <summary>Binds one field. Where that fails, the field keeps its value.</summary>
    public void GetComponentByObjIDAttribute(object script, FieldInfo field)
    {
        try
        {
            if (ObjID.GetObjByID(objid) is { } found && ValueFor(field.FieldType, found) is { } value)
                field.SetValue(script, value);
        }
        catch (Exception exception)
        {
            Log.Error("ObjIDAttribute.GetComponentByObjIDAttribute 出错：" + exception.Message);
        }
    }

    private object? ValueFor(Type type, SceneObject found)
    {
        if (type == typeof(SceneObject))
            return found;
        if (type.IsAssignableTo(typeof(Component)))
            return found.Components.FirstOrDefault(type.IsInstanceOfType) ?? AddMissing(type, found);
        if (isMaterial)
            return found.Get<MeshRenderer>()?.Materials[materialIndex];
        Log.Info($"Objid：{objid}定义的类型：{type}不是Component，无法获取或添加该类型！");
        return null;
    }

    private static Component AddMissing(Type type, SceneObject found)
    {
        Log.Info($"对象：{found}上没有找到组件：{type}，直接添加该组件！");
        return found.Add(type);
    }
}
