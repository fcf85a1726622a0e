using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>Writes whatever stands for a scene object, component or asset.</summary>
internal delegate void ReferenceWriter(Utf8JsonWriter json, EngineObject target);

/// <summary>Finds what a <see cref="ReferenceWriter"/> wrote.</summary>
internal delegate EngineObject? ReferenceReader(JsonElement json);

/// <summary>How the values of one declared type are copied, written and read. Types come from code, never from data.</summary>
internal abstract class Shape
{
    // Weak, because the types of a lab's script must be free to unload.
    private static readonly ConditionalWeakTable<Type, Shape?> Known = [];

    /// <summary>Null for a type that cannot be saved.</summary>
    public static Shape? Of(Type type) => Known.GetValue(type, Choose);

    /// <summary>False for a value that its member's type allows but that cannot be saved; the member is then left out.</summary>
    public virtual bool Holds(object? value) => true;

    /// <param name="twins">What has been copied so far, by its source. Other engine objects are shared.</param>
    public object? Copy(object? value, Dictionary<object, object> twins) => value is null ? null : CopyValue(value, twins);

    public void Write(Utf8JsonWriter json, object? value, ReferenceWriter references)
    {
        if (value is null)
            json.WriteNullValue();
        else
            WriteValue(json, value, references);
    }

    public object? Read(JsonElement json, ReferenceReader references) =>
        json.ValueKind == JsonValueKind.Null ? null : ReadValue(json, references);

    protected abstract object? CopyValue(object value, Dictionary<object, object> twins);

    protected abstract void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references);

    protected abstract object? ReadValue(JsonElement json, ReferenceReader references);

    private static Shape? Choose(Type type) => Nullable.GetUnderlyingType(type) is { } inner
        ? Of(inner)
        : PlainShape.For(type) ?? MapShape.For(type) ?? ListShape.For(type) ?? ReferenceShape.For(type) ?? RecordShape.For(type);
}
