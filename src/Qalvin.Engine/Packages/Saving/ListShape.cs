/*
 * Copies, writes and reads sequences by handing each element to the shape of the element type. For
 * settles which concrete type stands behind the declared one, and copying and reading both end in
 * Collect, which builds it. The sequence itself gets no entry in twins, so two members that share
 * a list receive a copy each.
 */
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>An array, a list, or an interface that a list implements.</summary>
internal sealed class ListShape(Type listType, Type itemType, Shape item) : Shape
{
    public static Shape? For(Type type)
    {
        var itemType = type.IsSZArray ? type.GetElementType() : type.GenericTypeArguments is [var only] ? only : null;
        if (itemType is null || Of(itemType) is not { } item)
            return null;
        // An IReadOnlyList of int is served by a List of int, whereas a HashSet of int cannot hold
        // a List and gives null.
        var listType = type.IsSZArray ? type : typeof(List<>).MakeGenericType(itemType);
        return listType.IsAssignableTo(type) ? new ListShape(listType, itemType, item) : null;
    }

    protected override object CopyValue(object value, Dictionary<object, object> twins) =>
        Collect([.. ((IEnumerable)value).Cast<object?>().Select(each => item.Copy(each, twins))]);

    protected override void WriteValue(Utf8JsonWriter json, object value, ReferenceWriter references)
    {
        json.WriteStartArray();
        foreach (var each in (IEnumerable)value)
            item.Write(json, each, references);
        json.WriteEndArray();
    }

    protected override object ReadValue(JsonElement json, ReferenceReader references) =>
        Collect([.. json.EnumerateArray().Select(each => item.Read(each, references))]);

    private object Collect(object?[] items)
    {
        // SetValue stores a null as zero where the items are of a value type. Filling a list
        // straight from the items would throw there instead.
        var array = Array.CreateInstance(itemType, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        if (listType.IsArray)
            return array;

        var list = (IList)RecordShape.New(listType);
        foreach (var each in array)
            list.Add(each);
        return list;
    }
}
