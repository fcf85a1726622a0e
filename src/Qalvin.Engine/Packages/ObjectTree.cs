using System.Text.Json;
using Qalvin.Engine.Packages.Saving;

namespace Qalvin.Engine.Packages;

/// <summary>The dormant objects of a stored template or scene: made blank first, so that references can lead anywhere.</summary>
internal sealed class ObjectTree
{
    /// <summary>The hierarchy is walked by recursion, which a hostile file must not be able to overflow.</summary>
    private const int Deepest = 200;

    private readonly JsonElement json;
    private readonly List<SceneObject> nodes = [];

    public ObjectTree(JsonElement json, Func<string, Type> componentType)
    {
        this.json = json;
        foreach (var stored in json.Items("objects"))
        {
            var types = stored.Items("components").Select(part => componentType(part.Text("type")));
            var node = SceneObject.Blank(stored.Text("name"), types);
            (node.Tag, node.Layer) = (stored.Text("tag"), stored.Number("layer"));
            node.SetActive(stored.GetProperty("active").GetBoolean());
            nodes.Add(node);
        }
        Members = MembersOf(nodes);
        (First, Last) = (ComponentsIn("first"), ComponentsIn("last"));
    }

    /// <inheritdoc cref="MembersOf"/>
    public List<EngineObject> Members { get; }

    public List<SceneObject> Roots { get; } = [];

    /// <summary>The components that wake and start before the others.</summary>
    public Component[] First { get; }

    /// <summary>The components that wake and start after the others.</summary>
    public Component[] Last { get; }

    /// <summary>What references count: the objects in hierarchy order, and then their components.</summary>
    public static List<EngineObject> MembersOf(List<SceneObject> nodes) =>
        [.. nodes, .. nodes.SelectMany(node => node.Components)];

    /// <summary>Reads the components' fields and joins the objects up.</summary>
    public void Fill(ReferenceReader references)
    {
        var depths = new List<int>();
        foreach (var (stored, node) in json.Items("objects").Zip(nodes))
        {
            foreach (var (part, component) in stored.Items("components").Zip(node.Components))
                SavedFields.Read(part.GetProperty("fields"), component, references);

            var parent = stored.Number("parent");
            depths.Add(parent < 0 ? 0 : depths[parent] + 1);
            if (depths[^1] > Deepest)
                throw new InvalidDataException($"{node} lies too deep in the hierarchy.");
            if (parent < 0)
                Roots.Add(node);
            else
                node.Transform.SetParent(nodes[parent].Transform, keepWorldPose: false);
        }
    }

    private Component[] ComponentsIn(string member) =>
        [.. json.Items(member).Select(number => (Component)Members[number.GetInt32()])];
}
