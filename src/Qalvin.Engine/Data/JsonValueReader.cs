/*
 * Builds objects from JSON, led by the declared type. Read parses the text and passes the root to
 * ReadValue, which settles nulls and scalars itself and sends the rest to ReadMap, ReadList or
 * ReadRecord; these call it again for their contents. Only a target declared as object takes its
 * type from the JSON, and then from a short fixed list. Conversion and reflection failures leave
 * Read as JsonException.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Qalvin.Engine.Data;

/// <summary>Builds a value of a given type from JSON. The text never chooses a type.</summary>
internal sealed class JsonValueReader(JsonMembers members)
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    // Asked for every value of a long list, so each type's answers are kept; weakly, since a lab's own types go with it.
    private static readonly ConditionalWeakTable<Type, Type[]?> ItemTypes = [];
    private static readonly ConditionalWeakTable<Type, Type[]?> KeyAndValueTypes = [];

    public static object? Read(string text, Type type, JsonMembers members)
    {
        try
        {
            // The parser rejects a leading byte order mark, so it is cut off first. The value is
            // complete before the document is disposed.
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), HandWritten);
            return new JsonValueReader(members).ReadValue(document.RootElement, type);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException
            or InvalidOperationException or InvalidCastException or TargetInvocationException)
        {
            // An exception thrown inside a constructor or setter arrives wrapped by reflection, so
            // its own message is one level further down, in the inner exception's inner exception.
            throw new JsonException($"The text does not describe a {type.Name}: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// 3 becomes a long, but 3.0 and 1.5 become doubles. Null never gets here, so the last case is
    /// true or false.
    /// </summary>
    private static Type NaturalType(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => typeof(Dictionary<string, object>),
        JsonValueKind.Array => typeof(List<object>),
        JsonValueKind.String => typeof(string),
        JsonValueKind.Number => element.TryGetInt64(out _) ? typeof(long) : typeof(double),
        _ => typeof(bool),
    };

    /// <summary>Servers are careless about quoting numbers, so a number and its text stand for each other.</summary>
    private static string ScalarText(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number ? element.GetRawText() : element.GetString() ?? "";

    /// <summary>
    /// Enum.Parse takes a name or a number, so "2" works as well. RoundtripKind keeps a UTC time in
    /// UTC instead of turning it into local time.
    /// </summary>
    private static object ParseScalar(string text, Type type) => type switch
    {
        { IsEnum: true } => Enum.Parse(type, text),
        _ when type == typeof(DateTime) => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
        _ when type == typeof(DateTimeOffset) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture),
        _ => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
    };

    private static Type[]? ItemTypeOf(Type type) =>
        ItemTypes.GetValue(type, static type => ArgumentsOf(type, typeof(IEnumerable<>)));

    private static Type[]? KeyAndValueTypeOf(Type type) =>
        KeyAndValueTypes.GetValue(type, static type => ArgumentsOf(type, typeof(KeyValuePair<,>)));

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front; otherwise a member declared
    /// as IEnumerable&lt;int&gt;, or the KeyValuePair struct, would not be found.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type genericInterface) => type.GetInterfaces().Prepend(type)
        .FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == genericInterface)?.GetGenericArguments();

    private static object Create(Type type)
    {
        if (type.IsAbstract)
            throw new JsonException($"{type.Name} cannot be read: it is abstract.");
        var constructor =
            type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Without a parameterless constructor the object starts zeroed, and no constructor or
        // field initialiser runs.
        return constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }

    private object? ReadValue(JsonElement element, Type declared)
    {
        // A null gives 0 for an int, but null for an int?, since an empty nullable boxes to null.
        if (element.ValueKind == JsonValueKind.Null)
            return declared.IsValueType ? Activator.CreateInstance(declared) : null;
        var type = declared == typeof(object) ? NaturalType(element) : Nullable.GetUnderlyingType(declared) ?? declared;
        // Must precede the next test: bool is IConvertible too, but a JSON true has no text to
        // parse. A quoted "true" is refused.
        if (type == typeof(bool))
            return element.GetBoolean();
        // Must precede the collection test, because a string is also a sequence of char.
        if (type.IsAssignableTo(typeof(IConvertible)) || type == typeof(DateTimeOffset))
            return ParseScalar(ScalarText(element), type);
        if (ItemTypeOf(type) is not [var item])
            return ReadRecord(element, type);
        // Dictionary<string, int> is a sequence of KeyValuePair<string, int>, so its item type
        // reveals it as a map with key string and value int.
        return KeyAndValueTypeOf(item) is { } pair
            ? ReadMap(element, type, pair)
            : ReadList(element, type, item);
    }

    private IDictionary ReadMap(JsonElement element, Type type, Type[] keyAndValue)
    {
        var map = (IDictionary)Create(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyAndValue) : type);
        // Keys are always text in JSON, so "7" is parsed to 7 for an int key. With a repeated key,
        // the last value wins.
        foreach (var entry in element.EnumerateObject())
            map[ParseScalar(entry.Name, keyAndValue[0])] = ReadValue(entry.Value, keyAndValue[1]);
        return map;
    }

    private IList ReadList(JsonElement element, Type type, Type itemType)
    {
        // An array's length is unknown until the items are read, so they gather in a list and are
        // copied below. A concrete type must implement IList, or the cast fails.
        var list = (IList)Create(type.IsInterface || type.IsArray ? typeof(List<>).MakeGenericType(itemType) : type);
        foreach (var item in element.EnumerateArray())
            list.Add(ReadValue(item, itemType));
        if (!type.IsArray)
            return list;
        var array = Array.CreateInstanceFromArrayType(type, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private object ReadRecord(JsonElement element, Type type)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"A {type.Name} must be a JSON object.");
        // Held as object, so a struct stays in one box and each Set changes that same copy.
        var record = Create(type);
        foreach (var member in members.Of(type))
        {
            // The loop follows the type's members, not the JSON: unknown properties are ignored,
            // and a missing one leaves what Create gave. So does a null for a member that does not
            // take it.
            if (member.Set is not null && element.TryGetProperty(member.Name, out var value)
                && (member.TakesNull || value.ValueKind != JsonValueKind.Null))
            {
                member.Set(record, ReadValue(value, member.Type));
            }
        }
        (record as IJsonCallbacks)?.OnAfterDeserialize();
        return record;
    }
}
