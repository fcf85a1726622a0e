using System.Text;
using System.Text.Json;
using Qalvin.Engine.Packages.Saving;

namespace Qalvin.Engine.Packages;

/// <summary>
/// The per-object serializer: an object's saved members (see <see cref="SavedAttribute"/>) as one JSON object, base classes
/// first, with vectors as <c>{"x","y","z"}</c>, colours as <c>{"r","g","b","a"}</c> and enumerations as integers.
/// References to engine objects are written as null.
/// </summary>
public static class ObjectJson
{
    public static string Write(object value) =>
        Encoding.UTF8.GetString(SavedJson.Write(json => SavedFields.Write(json, value, static (json, _) => json.WriteNullValue())));

    /// <inheritdoc cref="Read(string, Type)"/>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <summary>A new object; members that the text lacks keep their defaults.</summary>
    /// <exception cref="JsonException">The text is no JSON object, or a value does not fit its member.</exception>
    public static object Read(string json, Type type)
    {
        var value = RecordShape.New(type);
        try
        {
            SavedFields.Read(JsonElement.Parse(json), value, static _ => null);
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException($"The text does not describe a {type.Name}: {exception.Message}", exception);
        }
        return value;
    }
}
