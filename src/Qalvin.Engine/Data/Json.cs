using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Qalvin.Engine.Data;

/// <summary>
/// Maps records to JSON and back: public properties, then public fields, each in declaration order and by its exact name.
/// Members marked <c>[JsonIgnore]</c>, delegates and engine objects take no part. Enumerations are numbers; vectors,
/// rotations and colours have lower-case members. Reading ignores unknown members and leaves absent ones at their
/// defaults, and so does a null for a member that is not declared nullable.
/// </summary>
public static class Json
{
    /// <summary>Compact, with every character beyond ASCII as a \uXXXX escape.</summary>
    public static string Write(object? value) => JsonTextWriter.Write(value, JsonMembers.Public, escapeNonAscii: true);

    /// <summary>
    /// Like <see cref="Write"/>, with Chinese as characters: the form in which the platform gets its documents.
    /// </summary>
    public static string WriteReadable(object? value) => JsonTextWriter.Write(value, JsonMembers.Public, escapeNonAscii: false);

    /// <summary>Writes fields only: the public and the <see cref="SavedAttribute"/> ones, a base class's first.</summary>
    public static string WriteFields(object? value) => JsonTextWriter.Write(value, JsonMembers.Fields, escapeNonAscii: false);

    /// <summary>Null for "null". A member of type object gets a map, a list, a text, a long, a double or a bool.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit the type.</exception>
    public static T? Read<T>(string text) => Read(text, typeof(T)) is T value ? value : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string text, Type type) => JsonValueReader.Read(text, type, JsonMembers.Public);

    /// <summary>Reads what <see cref="WriteFields"/> wrote.</summary>
    /// <exception cref="JsonException">The text is no JSON, or does not fit the type.</exception>
    public static T? ReadFields<T>(string text) => ReadFields(text, typeof(T)) is T value ? value : default;

    /// <inheritdoc cref="ReadFields{T}"/>
    public static object? ReadFields(string text, Type type) => JsonValueReader.Read(text, type, JsonMembers.Fields);

    /// <summary>For text from outside: false, and nothing logged, unless it describes a <typeparamref name="T"/>.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            var read = Read(text ?? "", typeof(T));
            value = read is T found ? found : default;
            return read is T;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }
}
