/*
 * Captures one public member of a component as text and writes it back later. CapturedFrom and
 * ApplyTo both locate the member through Find, by ClassName and fieldName. Parse turns the text
 * back into the type that classType names, which must suit the member because capturing does not
 * check it.
 */
using System.Globalization;
using System.Reflection;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Steps.Snapshots;

/// <summary>The types of member that a snapshot can hold.</summary>
public enum E_ClassType { Bool, Int, Float, String, Vector3 }

/// <summary>One public field or property of the component named <see cref="ClassName"/>, with its value as text.</summary>
public sealed record ClassReflectInfo
{
    private const BindingFlags Reachable = BindingFlags.Instance | BindingFlags.Public;

    public string ClassName = "";
    public string fieldName = "";
    public E_ClassType classType;
    public string Value = "";

    internal ClassReflectInfo CapturedFrom(SceneObject obj)
    {
        var value = Find(obj) switch
        {
            (var component, FieldInfo field) => field.GetValue(component),
            (var component, PropertyInfo property) => property.GetValue(component),
            _ => null,
        };
        // A missing member or a null value keeps the earlier Value. The invariant culture writes
        // 0.5 as "0.5" whatever the machine's language, which Parse relies on.
        return value switch
        {
            null => this,
            Vector3 => this with { Value = Json.WriteFields(value) },
            _ => this with { Value = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" },
        };
    }

    internal void ApplyTo(SceneObject obj)
    {
        // If no member is found, nothing is set and Value is not parsed, since ?. skips its
        // arguments too.
        var (component, member) = Find(obj);
        (member as FieldInfo)?.SetValue(component, Parse());
        (member as PropertyInfo)?.SetValue(component, Parse());
    }

    private object Parse() => classType switch
    {
        E_ClassType.Bool => bool.Parse(Value),
        E_ClassType.Int => int.Parse(Value, CultureInfo.InvariantCulture),
        E_ClassType.Float => float.Parse(Value, CultureInfo.InvariantCulture),
        E_ClassType.Vector3 => Json.ReadFields<Vector3>(Value),
        _ => Value,
    };

    private (Component? Component, MemberInfo? Member) Find(SceneObject obj)
    {
        var component = obj.Get(ClassName);
        var type = component?.GetType();
        // A field wins over a property; private and static members are not found.
        var member = (MemberInfo?)type?.GetField(fieldName, Reachable) ?? type?.GetProperty(fieldName, Reachable);
        if (member is null)
            Log.Info($"{obj.Name}::{ClassName}-{fieldName} 未找到");
        return (component, member);
    }
}
