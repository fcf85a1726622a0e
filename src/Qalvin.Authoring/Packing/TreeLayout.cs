/*
 * Turns the trees under some roots into one JSON document, in which objects and components are
 * referred to by number. The constructor flattens the trees and numbers their members once; Write
 * then emits the objects, followed by the "first" and "last" lists of component numbers. Parents
 * and both lists go through NumberOf, so they share one numbering.
 */
using System.Text.Json;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Packages.Saving;

namespace Qalvin.Authoring.Packing;

/// <summary>Writes the entry of a template or scene: a flat list of objects in hierarchy order.</summary>
internal sealed class TreeLayout
{
    private readonly List<SceneObject> nodes;
    /// <summary>
    /// Holds components as well as objects, so a number here is no index into the "objects" array:
    /// it counts through the sequence that MembersOf yields, from 0.
    /// </summary>
    private readonly Dictionary<EngineObject, int> numbers;
    private readonly IEnumerable<Component> first;
    private readonly IEnumerable<Component> last;

    public TreeLayout(IEnumerable<SceneObject> roots, IEnumerable<Component>? first = null, IEnumerable<Component>? last = null)
    {
        nodes = [.. roots.SelectMany(root => root.Subtree())];
        numbers = ObjectTree.MembersOf(nodes).Index().ToDictionary(member => member.Item, member => member.Index);
        (this.first, this.last) = (first ?? [], last ?? []);
    }

    /// <summary>Null for what lies outside.</summary>
    public int? NumberOf(EngineObject? member) =>
        member is not null && numbers.TryGetValue(member, out var number) ? number : null;

    public byte[] Write(ReferenceWriter references) => SavedJson.Write(json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("objects");
        nodes.ForEach(node => WriteObject(json, node, references));
        json.WriteEndArray();
        WriteOrder(json, "first", first);
        WriteOrder(json, "last", last);
        json.WriteEndObject();
    });

    private static void WriteComponent(Utf8JsonWriter json, Component component, ReferenceWriter references)
    {
        json.WriteStartObject();
        json.WriteString("type", component.GetType().FullName);
        json.WritePropertyName("fields");
        try
        {
            // These two exception types gain the component's path and type; others pass through
            // unchanged. Either way the whole entry is abandoned.
            SavedFields.Write(json, component, references);
        }
        catch (Exception exception) when (exception is NotSupportedException or InvalidOperationException)
        {
            var place = $"{component.Transform.Path} ({component.GetType().Name})";
            throw new PackingException($"{place}: {exception.Message}", exception);
        }
        json.WriteEndObject();
    }

    private void WriteObject(Utf8JsonWriter json, SceneObject node, ReferenceWriter references)
    {
        json.WriteStartObject();
        json.WriteString("name", node.Name);
        // A root has no parent within these trees, so it gets -1; since numbers start at 0, -1 can
        // mean no member.
        json.WriteNumber("parent", NumberOf(node.Transform.Parent?.Owner) ?? -1);
        json.WriteBoolean("active", node.IsActiveSelf);
        json.WriteString("tag", node.Tag);
        json.WriteNumber("layer", node.Layer);
        json.WriteStartArray("components");
        foreach (var component in node.Components)
            WriteComponent(json, component, references);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private void WriteOrder(Utf8JsonWriter json, string member, IEnumerable<Component> components)
    {
        json.WriteStartArray(member);
        // Unlike a parent, a component outside these trees has no fallback number and ends the
        // packing.
        foreach (var component in components)
            json.WriteNumberValue(NumberOf(component) ?? throw new PackingException($"{component} is in another scene."));
        json.WriteEndArray();
    }
}
