/*
 * Finds which fields of a type are saved and copies, writes or reads them, each through the Shape
 * of its declared type. Candidates picks the fields, Of turns them into named members and keeps
 * the result per type, and Copy, Write and Read all walk that same array. Shapes of records call
 * back into these methods, so nested values are handled by recursion.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>The one walk over an object's saved members (see <see cref="SavedAttribute"/>), base classes first.</summary>
internal static class SavedFields
{
    /// <summary>
    /// Each class is asked for its own fields alone, since reflection does not report a base
    /// class's private fields through a derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string BackingSuffix = ">k__BackingField";

    // Weak, because the types of a lab's script must be free to unload.
    private static readonly ConditionalWeakTable<Type, Member[]> Known = [];

    public static void Copy(object source, object twin, Dictionary<object, object> twins)
    {
        // The walk follows the source's type, so the twin must be of that type too. A value that
        // its shape does not hold is skipped, and the twin keeps what it had.
        foreach (var (_, field, shape) in Of(source))
        {
            var value = field.GetValue(source);
            if (shape.Holds(value))
                field.SetValue(twin, shape.Copy(value, twins));
        }
    }

    public static void Write(Utf8JsonWriter json, object source, ReferenceWriter references)
    {
        json.WriteStartObject();
        foreach (var (name, field, shape) in Of(source))
        {
            var value = field.GetValue(source);
            if (!shape.Holds(value))
                continue;
            json.WritePropertyName(name);
            shape.Write(json, value, references);
        }
        json.WriteEndObject();
    }

    /// <summary>Unknown members are ignored, and absent ones keep their values.</summary>
    public static void Read(JsonElement json, object target, ReferenceReader references)
    {
        var members = Of(target);
        var next = 0;
        foreach (var property in json.EnumerateObject())
        {
            // Members mostly come in the order of writing, so the search starts behind the last one found.
            for (var tried = 0; tried < members.Length; tried++)
            {
                // The index wraps round: with members A, B and C, finding C makes the next search
                // start at A. An unknown name costs one full round and leaves the starting point
                // where it was.
                var (name, field, shape) = members[next++ % members.Length];
                if (!property.NameEquals(name))
                    continue;
                field.SetValue(target, shape.Read(property.Value, references));
                break;
            }
        }
    }

    /// <summary>The fields that are saved if their types can be.</summary>
    public static IEnumerable<FieldInfo> Candidates(Type? type) => type is null
        ? []
        : Candidates(type.BaseType).Concat(type.GetFields(Declared).Where(IsChosen).OrderBy(field => field.MetadataToken));

    /// <summary>
    /// Goes by the instance's actual type. Chosen fields whose type has no shape drop out silently,
    /// and a property's field is saved under the property's name.
    /// </summary>
    private static Member[] Of(object instance) => Known.GetValue(instance.GetType(), static type =>
    [
        .. from field in Candidates(type)
           let shape = Shape.Of(field.FieldType)
           where shape is not null
           select new Member(PropertyBehind(field)?.Name ?? field.Name, field, shape),
    ]);

    /// <summary>
    /// NotSaved outweighs everything. A structure's fields are all taken otherwise, even private
    /// and read-only ones, while a class gives only what is public and writable unless marked.
    /// </summary>
    private static bool IsChosen(FieldInfo field)
    {
        var property = PropertyBehind(field);
        // Attributes on an automatic property sit on the property, not on its hidden field.
        var marked = (MemberInfo?)property ?? field;
        if (marked.IsDefined(typeof(NotSavedAttribute)))
            return false;
        if (marked.IsDefined(typeof(SavedAttribute)) || field.DeclaringType is { IsValueType: true })
            return true;
        var isPublic = property?.GetMethod?.IsPublic ?? field.IsPublic;
        // A property with a private setter is therefore left out unless marked as saved. A signal
        // needs no setter.
        var isWritable = property is null ? !field.IsInitOnly : property.SetMethod is { IsPublic: true };
        return isPublic && (isWritable || field.FieldType.IsAssignableTo(typeof(SignalBase)));
    }

    /// <summary>
    /// The field "&lt;Size&gt;k__BackingField" leads to the property Size: the slice drops the
    /// first character and the suffix, which includes the closing bracket.
    /// </summary>
    private static PropertyInfo? PropertyBehind(FieldInfo field) => field.Name.EndsWith(BackingSuffix, StringComparison.Ordinal)
        ? field.DeclaringType?.GetProperty(field.Name[1..^BackingSuffix.Length], Declared)
        : null;

    private sealed record Member(string Name, FieldInfo Field, Shape Shape);
}
