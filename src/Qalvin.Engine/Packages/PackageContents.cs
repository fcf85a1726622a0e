/*
 * Turns a decoded archive into live assets and dormant templates, and keeps scenes as JSON until
 * BuildScene is called. The constructor makes every asset and template blank before it reads any
 * fields, so that Resolve can follow references forwards or in circles. Named things go into
 * Listed, in which Package searches.
 */
using System.Text.Json;
using Qalvin.Engine.Packages.Saving;

namespace Qalvin.Engine.Packages;

/// <summary>
/// The objects made from an archive. A stored reference is an asset's number, <c>[member]</c> within the same template or
/// scene, or <c>[member, template]</c>.
/// </summary>
internal sealed class PackageContents
{
    private readonly Dictionary<string, Type> componentTypes = [];
    private readonly OrderedDictionary<string, JsonElement> scenes = [];
    private readonly Asset[] assets;
    private readonly ObjectTree[] templates;

    public PackageContents(PackageArchive archive)
    {
        assets = Array.ConvertAll(archive.Assets, stored => stored.Decoded ?? NewAsset(stored.Item));
        templates = Array.ConvertAll(archive.Templates, stored => new ObjectTree(stored.Json, ComponentType));
        foreach (var (stored, asset) in archive.Assets.Zip(assets))
        {
            SavedFields.Read(stored.Item.GetProperty("fields"), asset, json => Resolve(json, within: null));
            List(stored.Item, asset);
        }
        foreach (var (stored, template) in archive.Templates.Zip(templates))
        {
            template.Fill(json => Resolve(json, template));
            // Roots is empty until Fill has run; Single then throws unless the template has
            // exactly one.
            List(stored.Item, template.Roots.Single());
        }
        foreach (var (item, json) in archive.Scenes)
        {
            // Looking up the scenes' component types now makes a failed lookup fail the package's
            // loading, not a later BuildScene.
            foreach (var component in json.Items("objects").SelectMany(node => node.Items("components")))
                ComponentType(component.Text("type"));
            scenes.Add(item.Text("name"), json);
        }
    }

    /// <summary>What the author added by name.</summary>
    public List<(string Name, EngineObject Thing)> Listed { get; } = [];

    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>
    /// Each call builds a separate tree; an unknown name throws, which Package logs and turns into
    /// null.
    /// </summary>
    public ObjectTree BuildScene(string name)
    {
        var scene = new ObjectTree(scenes[name], ComponentType);
        scene.Fill(json => Resolve(json, scene));
        return scene;
    }

    public void Release()
    {
        SceneObject.DestroyTogether([.. templates.SelectMany(template => template.Roots)]);
        foreach (var asset in assets)
            asset.Release();
    }

    private static Asset NewAsset(JsonElement item) => (Asset)RecordShape.New(PackageTypes.Find<Asset>(item.Text("type")));

    private void List(JsonElement item, EngineObject thing)
    {
        // A null name keeps the thing out of Listed, though references still reach it by number.
        if (item.GetProperty("name").GetString() is { } name)
            Listed.Add((name, thing));
    }

    private Type ComponentType(string name) =>
        componentTypes.TryGetValue(name, out var type) ? type : componentTypes[name] = PackageTypes.Find<Component>(name);

    /// <summary>
    /// 3 is asset 3, [5] is member 5 of the tree being filled, and [5, 2] is member 5 of template
    /// 2. Objects count before components, so among four objects member 5 is the second component.
    /// An asset has no tree of its own, so there [5] gives null.
    /// </summary>
    private EngineObject? Resolve(JsonElement json, ObjectTree? within)
    {
        if (json.ValueKind == JsonValueKind.Number)
            return assets[json.GetInt32()];
        var tree = json.GetArrayLength() > 1 ? templates[json[1].GetInt32()] : within;
        return tree?.Members[json[0].GetInt32()];
    }
}
