/*
 * Handles structures and classes that have no identity in the saved data: their members are
 * written where they stand, so an instance reached twice is written twice. SavedFields does the
 * walk over the members and calls back into the shapes of their types. Only copying keeps track of
 * instances, through twins.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>A structure or plain class, saved in place through its <see cref="SavedFields"/>.</summary>
internal sealed class RecordShape(Type type) : Shape
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Shape? For(Type type)
    {
        var isFramework = type.Namespace?.Split('.')[0] is "System" or "SkiaSharp";
        // Structures pass even from the framework, such as Vector3, but framework classes do not.
        // An abstract class passes although it has no instances of its own, because copying goes
        // by the value's actual type.
        var isRecord = type.IsValueType
            ? !type.IsPrimitive
            : type is { IsClass: true, IsArray: false, IsPointer: false } && !isFramework
                && !type.IsAssignableTo(typeof(Delegate)) && !type.IsAssignableTo(typeof(Wait))
                && (type.IsAbstract || HasBareConstructor(type) || SavedFields.Candidates(type).Any());
        return isRecord ? new RecordShape(type) : null;
    }

    /// <summary>An instance with its defaults, or a zeroed one where the type has no constructor without arguments.</summary>
    public static object New(Type type) =>
        HasBareConstructor(type) ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);

    protected override object CopyValue(object value, Dictionary<object, object> twins)
    {
        if (twins.TryGetValue(value, out var twin))
            return twin;
        twin = New(value.GetType());
        // The twin is entered before its fields are copied, so that records referring to each
        // other in a circle find it instead of recursing forever. A structure is boxed anew at
        // each read and has no identity to keep.
        if (!type.IsValueType)
            twins[value] = twin;
        SavedFields.Copy(value, twin, twins);
        return twin;
    }

    protected override void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references)
    {
        // Reading creates the declared type, so the members of a derived class would be lost.
        if (value.GetType() != type)
            throw new NotSupportedException($"A {value.GetType().Name} cannot be saved in a member declared as {type.Name}.");
        SavedFields.Write(json, value, references);
    }

    protected override object ReadValue(JsonElement json, ReferenceReader references)
    {
        // Starting from the defaults matters because absent members keep them. A structure stays
        // in this one box while its fields are set.
        var record = New(type);
        SavedFields.Read(json, record, references);
        return record;
    }

    /// <summary>
    /// Reflection reports a structure's constructor only where one is declared, so other structures
    /// start zeroed.
    /// </summary>
    private static bool HasBareConstructor(Type type) => type.GetConstructor(AnyInstance, Type.EmptyTypes) is not null;
}
