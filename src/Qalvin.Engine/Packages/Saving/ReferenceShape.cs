/*
 * Handles members that point at engine objects rather than contain them. Writing and finding the
 * target is left to the delegates passed in, and copying only swaps a target for its twin, or
 * keeps the target where it has none.
 */
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>A reference to a scene object, component or asset, also through an interface.</summary>
internal sealed class ReferenceShape(Type type) : Shape
{
    /// <summary>
    /// Shape asks the map and list shapes first, so interfaces such as IReadOnlyList do not get
    /// this far.
    /// </summary>
    public static Shape? For(Type type) =>
        type.IsAssignableTo(typeof(EngineObject)) || type.IsInterface || type == typeof(object) ? new ReferenceShape(type) : null;

    /// <summary>
    /// SavedFields asks this before writing a member. Elements of lists and maps are not asked, so
    /// there an unsuitable value makes WriteValue throw.
    /// </summary>
    public override bool Holds(object? value) => value is null or EngineObject;

    protected override object CopyValue(object value, Dictionary<object, object> twins) => twins.GetValueOrDefault(value, value);

    protected override void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references)
    {
        if (value is not EngineObject target)
            throw new NotSupportedException($"A {value.GetType().Name} cannot be saved as {type.Name}.");
        if (target.Exists())
            references(json, target);
        else
            json.WriteNullValue();
    }

    protected override object? ReadValue(JsonElement json, ReferenceReader references)
    {
        var target = references(json);
        // The data may name a target of another type than the member now has.
        return target is null || type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"{target} is no {type.Name}.");
    }
}
