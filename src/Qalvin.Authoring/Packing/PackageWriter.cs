using Qalvin.Engine;

namespace Qalvin.Authoring.Packing;

/// <summary>
/// Collects what a package offers by name. Assets and other dormant objects that these refer to come along, unlisted.
/// The same content always gives the same bytes.
/// </summary>
/// <param name="name">The file's name, such as "testui.assetbundle".</param>
public sealed class PackageWriter(string name)
{
    private readonly OrderedDictionary<EngineObject, string> listed = [];
    private readonly List<SceneBuilder> scenes = [];

    public string Name => name;

    /// <summary>Adds assets, each under its own name.</summary>
    public PackageWriter Add(params IEnumerable<Asset> assets) => assets.Aggregate(this, (_, asset) => List(asset.Name, asset));

    /// <summary>Adds dormant root objects as templates, each under its own name.</summary>
    public PackageWriter Add(params IEnumerable<SceneObject> templates) =>
        templates.Aggregate(this, (_, template) => Add(template.Name, template));

    /// <summary>Adds an asset under a name or path; one without a name of its own takes the last part of that.</summary>
    public PackageWriter Add(string path, Asset asset)
    {
        if (asset.Name.Length == 0)
            asset.Name = path.Split('/')[^1];
        return List(path, asset);
    }

    /// <summary>Adds a template under a name or path.</summary>
    public PackageWriter Add(string path, SceneObject template) => template.Transform.Parent is null
        ? List(path, template)
        : throw new PackingException($"{name}: the template {template.Transform.Path} is no root object.");

    public PackageWriter Add(SceneBuilder scene)
    {
        if (scenes.Exists(other => other.Name == scene.Name))
            throw new PackingException($"{name} holds the scene {scene.Name} already.");
        scenes.Add(scene);
        return this;
    }

    /// <exception cref="PackingException">A value cannot be saved, or a reference leads into another scene.</exception>
    public byte[] ToBytes() => ToBytes(comment: "");

    internal byte[] ToBytes(string comment) => new PackageLayout(name, listed, scenes).Entries.Zip(comment);

    private PackageWriter List(string path, EngineObject thing)
    {
        if (listed.Any(other => other.Key == thing || (other.Value == path && other.Key.GetType() == thing.GetType())))
            throw new PackingException($"{name} holds the {thing.GetType().Name} \"{path}\" already.");
        listed.Add(thing, path);
        return this;
    }
}
