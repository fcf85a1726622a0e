/*
 * Lays out a package within the constructor, which fills Entries with a JSON entry for each scene
 * and template, the assets' bulk and a manifest. Listed templates and assets are numbered first;
 * then scenes and after them templates are written, and their references pass through
 * WriteReference, which numbers newly met assets and templates on demand. A number is a position
 * in assetLines or templates, so both may only grow at the end. The manifest comes last, once no
 * more numbers can be handed out.
 */
using System.Text;
using System.Text.Json;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Packages.Saving;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Packing;

/// <summary>Turns a package's objects into its entries, numbering assets and templates as references reach them.</summary>
internal sealed class PackageLayout
{
    private readonly IReadOnlyDictionary<EngineObject, string> listed;
    private readonly HashSet<SceneObject> sceneRoots;
    private readonly List<byte[]> assetLines = [];
    private readonly Dictionary<Asset, int> assetNumbers = [];
    /// <summary>
    /// Keyed by an asset's whole JSON line, so that unlisted engine assets which read alike share a
    /// number.
    /// </summary>
    private readonly Dictionary<string, int> numbersByLine = [];
    private readonly OrderedDictionary<SceneObject, TreeLayout> templates = [];

    public PackageLayout(string name, IReadOnlyDictionary<EngineObject, string> listed, List<SceneBuilder> scenes)
    {
        this.listed = listed;
        sceneRoots = [.. scenes.SelectMany(scene => scene.Roots)];
        foreach (var template in listed.Keys.OfType<SceneObject>())
            templates.Add(template, new TreeLayout([template]));
        var listedAssets = listed.Keys.OfType<Asset>().ToList();
        // Numbering all of them before describing any keeps them at 0, 1, 2 in listed order and
        // lets them refer to each other, even in a circle.
        listedAssets.ForEach(asset => Reserve(asset));
        listedAssets.ForEach(asset => assetLines[assetNumbers[asset]] = Describe(asset));

        var sceneLines = scenes
            .Select((scene, i) => Describe(scene.Name, $"scenes/{i}.json", new TreeLayout(scene.Roots, scene.First, scene.Last)))
            .ToList();
        // Writing a template can bring in more.
        var templateLines = new List<byte[]>();
        // Count is read anew on each pass: if the only template refers into an unlisted tree, that
        // tree becomes template 1 and the loop goes on to it.
        for (var i = 0; i < templates.Count; i++)
        {
            var (root, tree) = templates.GetAt(i);
            templateLines.Add(Describe(listed.GetValueOrDefault(root), $"templates/{i}.json", tree));
        }

        Entries.Add(PackageArchive.ManifestEntry, SavedJson.Write(json =>
        {
            json.WriteStartObject();
            json.WriteNumber("format", PackageArchive.Format);
            json.WriteString("name", name);
            WriteLines(json, "scenes", sceneLines);
            WriteLines(json, "templates", templateLines);
            WriteLines(json, "assets", assetLines);
            json.WriteEndObject();
        }));
    }

    public PackageEntries Entries { get; } = new();

    private static void WriteLines(Utf8JsonWriter json, string member, List<byte[]> lines)
    {
        json.WriteStartArray(member);
        lines.ForEach(line => json.WriteRawValue(line));
        json.WriteEndArray();
    }

    private byte[] Describe(string? name, string entry, TreeLayout tree) => SavedJson.Write(json =>
    {
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteString("entry", Entries.Add(entry, tree.Write((inner, target) => WriteReference(inner, target, tree))));
        json.WriteEndObject();
    });

    private byte[] Describe(Asset asset) => SavedJson.Write(json =>
    {
        json.WriteStartObject();
        json.WriteString("name", listed.GetValueOrDefault(asset));
        json.WriteString("type", asset.GetType().FullName);
        if (AssetCodec.For(asset.GetType().FullName) is { } codec)
            json.WriteString("entry", Entries.Add(asset, codec));
        if (asset is RenderTexture target)
        {
            json.WriteNumber("width", target.Width);
            json.WriteNumber("height", target.Height);
        }
        json.WritePropertyName("fields");
        SavedFields.Write(json, asset, (inner, referred) => WriteReference(inner, referred, within: null));
        json.WriteEndObject();
    });

    /// <summary>
    /// An asset becomes its bare number, a member of the tree being written [member], and one of
    /// another tree [member, template]: [3, 1] is member 3 of template 1. An asset's fields lie in
    /// no tree, so there the longer form is used.
    /// </summary>
    private void WriteReference(Utf8JsonWriter json, EngineObject target, TreeLayout? within)
    {
        if (target is Asset asset)
        {
            json.WriteNumberValue(NumberOf(asset));
            return;
        }
        json.WriteStartArray();
        if (within?.NumberOf(target) is { } member)
        {
            json.WriteNumberValue(member);
        }
        else
        {
            var template = TemplateAround(target);
            json.WriteNumberValue(templates.GetAt(template).Value.NumberOf(target)!.Value);
            json.WriteNumberValue(template);
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Climbs to the root of the target's tree and adds it as a template when first met. A root
    /// that has a Scene or belongs to a scene being packed is refused, as is a target without an
    /// owner.
    /// </summary>
    private int TemplateAround(EngineObject target)
    {
        var root = (target as SceneObject ?? (target as Component)?.Owner)?.Transform.Root.Owner;
        if (root is not { Scene: null } || sceneRoots.Contains(root))
            throw new NotSupportedException($"It refers to {target}, which is neither beside it nor part of a template.");
        if (!templates.ContainsKey(root))
            templates.Add(root, new TreeLayout([root]));
        return templates.IndexOf(root);
    }

    private int NumberOf(Asset asset)
    {
        if (assetNumbers.TryGetValue(asset, out var number))
            return number;

        // A lab's own records may be changed one by one, and may refer to each other in a circle: each stays itself.
        if (asset is RenderTexture || asset.GetType().Assembly != typeof(Asset).Assembly)
        {
            // Numbered before it is described, so that a reference back to it finds the number
            // instead of recursing without end.
            number = Reserve(asset);
            assetLines[number] = Describe(asset);
            return number;
        }

        var line = Describe(asset);
        var key = Encoding.UTF8.GetString(line);
        // Count is read after Describe, which may have appended assets itself. With 5 lines so
        // far, a new line gets number 5; an equal asset later fails TryAdd and gets 5 too.
        if (numbersByLine.TryAdd(key, assetLines.Count))
            assetLines.Add(line);
        return assetNumbers[asset] = numbersByLine[key];
    }

    /// <summary>
    /// The empty line only holds the place: the caller must fill it before the manifest is written.
    /// </summary>
    private int Reserve(Asset asset)
    {
        assetLines.Add([]);
        return assetNumbers[asset] = assetLines.Count - 1;
    }
}
