/*
 * Lists the members of a type that JSON text is written from and read into, each with delegates to
 * get and set it. A rule such as Public or Fields picks the candidates; Describe(Type) then drops
 * ignored, delegate and engine object members and removes repeated names. Of keeps the finished
 * array per rule and type, so reflection runs again only for a type whose entry is absent.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Qalvin.Engine.Data;

/// <summary>One member of a record. <paramref name="Set"/> is null for one that is written but never read.</summary>
internal sealed record JsonMember(string Name, Type Type, bool TakesNull, Func<object, object?> Get,
    Action<object, object?>? Set);

/// <summary>A rule for which members of a record are mapped.</summary>
internal sealed class JsonMembers(Func<Type, IEnumerable<MemberInfo>> choose)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// These types bypass the rule and get lower-case names, so a Vector2 of 1 and 2 maps to
    /// {"x":1,"y":2}.
    /// </summary>
    private static readonly Dictionary<Type, string[]> Tuples = new()
    {
        [typeof(Vector2)] = ["X", "Y"],
        [typeof(Vector3)] = ["X", "Y", "Z"],
        [typeof(Vector4)] = ["X", "Y", "Z", "W"],
        [typeof(Quaternion)] = ["X", "Y", "Z", "W"],
        [typeof(Color)] = ["R", "G", "B", "A"],
    };

    // Weak, or it would keep the assembly of a script that has ended in memory.
    private readonly ConditionalWeakTable<Type, JsonMember[]> known = [];

    /// <summary>
    /// Asking for a getter without parameters leaves out indexers, which have no single value to
    /// write.
    /// </summary>
    public static JsonMembers Public { get; } = new(type =>
        Declared<PropertyInfo>(type)
            .Where(property => property.GetMethod is { IsPublic: true } getter && getter.GetParameters() is [])
            .Concat<MemberInfo>(Declared<FieldInfo>(type).Where(each => each.IsPublic)));

    public static JsonMembers Fields { get; } = new(type => Declared<FieldInfo>(type).Where(each =>
        (each.IsPublic || each.IsDefined(typeof(SavedAttribute))) && !each.IsDefined(typeof(NotSavedAttribute))));

    public JsonMember[] Of(Type type) => known.GetOrAdd(type, static (type, rule) => rule.Describe(type), this);

    /// <summary>
    /// Recursion puts base members before derived ones, and the metadata token orders those within
    /// a class. DistinctBy relies on this: of two members with one name, the base's is kept.
    /// </summary>
    private static IEnumerable<T> Declared<T>(Type? type) where T : MemberInfo =>
        type is null
            ? []
            : Declared<T>(type.BaseType).Concat(type.GetMembers(Own).OfType<T>().OrderBy(member => member.MetadataToken));

    private static JsonMember Describe(MemberInfo member, NullabilityInfoContext nullability)
    {
        if (member is FieldInfo field)
        {
            // Only a certain NotNull refuses null. A type compiled without nullable annotations
            // reports Unknown and so takes null.
            var takesNull = nullability.Create(field).WriteState != NullabilityState.NotNull;
            return new(field.Name, field.FieldType, takesNull, field.GetValue, field.IsInitOnly ? null : field.SetValue);
        }
        var property = (PropertyInfo)member;
        // A property without a public setter gets no Set, as a readonly field does: it is written,
        // but skipped on reading.
        return new(property.Name, property.PropertyType, nullability.Create(property).WriteState != NullabilityState.NotNull,
            property.GetValue, property.SetMethod is { IsPublic: true } ? property.SetValue : null);
    }

    private JsonMember[] Describe(Type type)
    {
        var nullability = new NullabilityInfoContext();
        if (Tuples.TryGetValue(type, out var parts))
            return [.. parts.Select(part =>
                Describe(type.GetMember(part)[0], nullability) with { Name = part.ToLowerInvariant() })];
        return
        [
            .. choose(type)
                .Where(member => !member.IsDefined(typeof(JsonIgnoreAttribute)))
                .Select(member => Describe(member, nullability))
                .Where(member =>
                    !member.Type.IsAssignableTo(typeof(Delegate)) && !member.Type.IsAssignableTo(typeof(EngineObject)))
                .DistinctBy(member => member.Name),
        ];
    }
}
