/*
 * Copies, writes and reads dictionaries, passing keys and items to the shapes of their own types.
 * The key's shape decides the JSON form, and WriteValue and ReadValue must make that choice by the
 * same test, or saved maps could not be read back. Copying and reading both fill a fresh map from
 * NewMap.
 */
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>A dictionary: a JSON object where its keys are plain, otherwise an array of pairs.</summary>
internal sealed class MapShape(Type mapType, Shape key, Shape item) : Shape
{
    public static Shape? For(Type type)
    {
        if (type.GenericTypeArguments is not [var keyType, var itemType]
            || Of(keyType) is not { } key || Of(itemType) is not { } item)
        {
            return null;
        }
        // A declared IDictionary or IReadOnlyDictionary is served by a Dictionary. A
        // SortedDictionary cannot hold one, so it gives null.
        var mapType = typeof(Dictionary<,>).MakeGenericType(keyType, itemType);
        return mapType.IsAssignableTo(type) ? new MapShape(mapType, key, item) : null;
    }

    protected override object CopyValue(object value, Dictionary<object, object> twins)
    {
        var map = NewMap();
        // Keys go through their shape too, so a key that has a twin is replaced by it.
        foreach (DictionaryEntry entry in (IDictionary)value)
            map[key.Copy(entry.Key, twins)!] = item.Copy(entry.Value, twins);
        return map;
    }

    protected override void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references)
    {
        // A map from 3 to "a" becomes {"3":"a"} with integer keys. Keys that are structures or
        // references have no text form, so each entry becomes an array of key and item.
        if (key is PlainShape names)
            WriteMembers(json, (IDictionary)value, names, references);
        else
            WritePairs(json, (IDictionary)value, references);
    }

    protected override object ReadValue(JsonElement json, ReferenceReader references)
    {
        var map = NewMap();
        if (key is PlainShape names)
        {
            // Assigning by index lets the last of several equal names win, where Add would throw.
            foreach (var member in json.EnumerateObject())
                map[names.Parse(member.Name)] = item.Read(member.Value, references);
            return map;
        }
        foreach (var pair in json.EnumerateArray())
        {
            // A dictionary takes no null key. A reference whose target no longer existed was
            // written as null, so its whole entry is dropped here.
            if (key.Read(pair[0], references) is { } found)
                map[found] = item.Read(pair[1], references);
        }
        return map;
    }

    private void WriteMembers(Utf8JsonWriter json, IDictionary map, PlainShape names, ReferenceWriter references)
    {
        json.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            json.WritePropertyName(names.Format(entry.Key));
            item.Write(json, entry.Value, references);
        }
        json.WriteEndObject();
    }

    private void WritePairs(Utf8JsonWriter json, IDictionary map, ReferenceWriter references)
    {
        json.WriteStartArray();
        foreach (DictionaryEntry entry in map)
        {
            json.WriteStartArray();
            key.Write(json, entry.Key, references);
            item.Write(json, entry.Value, references);
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }

    private IDictionary NewMap() => (IDictionary)RecordShape.New(mapType);
}
