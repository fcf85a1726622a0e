using System.Diagnostics.CodeAnalysis;

namespace Qalvin.Engine.Packages;

/// <summary>
/// The assets, templates and scenes of one <c>*.assetbundle</c> file. Templates are dormant scene objects, to be copied.
/// Whatever is wrong with a file, loading it logs one line and gives null.
/// </summary>
public sealed class Package : EngineObject
{
    public const string Extension = ".assetbundle";

    private static readonly List<Package> Open = [];

    private readonly PackageSignature? signature;
    private PackageContents? contents;

    private Package(PackageArchive archive)
    {
        (Name, signature, contents) = (archive.Name, archive.Signature, new PackageContents(archive));
        Open.Add(this);
    }

    public static IReadOnlyList<Package> Loaded => Open;

    /// <summary>The name it was packed under, such as "testui.assetbundle".</summary>
    public string Name { get; }

    /// <summary>The scenes that <see cref="Scenes.Load"/> finds while this package is loaded.</summary>
    public IReadOnlyList<string> SceneNames => [.. contents?.SceneNames ?? []];

    /// <param name="source">
    /// The path or address that the bytes were read from: the <see cref="PackageGate"/> judges by it, and refuses bytes of no
    /// known place.
    /// </param>
    public static Package? Load(byte[] bytes, string source = "") => Assemble(() => new PackageArchive(bytes, source), source);

    public static Package? LoadFile(string path) => Assemble(() => new PackageArchive(File.ReadAllBytes(path), path), path);

    /// <summary>Unpacks and decodes on a worker thread.</summary>
    /// <inheritdoc cref="Load" path="/param"/>
    public static PackageLoad LoadInBackground(byte[] bytes, string source = "") => new(() => bytes, source);

    /// <inheritdoc cref="LoadInBackground"/>
    public static PackageLoad LoadFileInBackground(string path) => new(() => File.ReadAllBytes(path), path);

    /// <summary>The asset, or for <see cref="SceneObject"/> the template, of that name; letter case only breaks a tie.</summary>
    public T? Get<T>(string name) where T : EngineObject =>
        Select<T>(listed => listed == name).FirstOrDefault()
        ?? Select<T>(listed => listed.Equals(name, StringComparison.OrdinalIgnoreCase)).FirstOrDefault();

    /// <summary>In the order of packing. What was packed only because something else refers to it is not listed.</summary>
    public T[] GetAll<T>(string namePrefix = "") where T : EngineObject =>
        [.. Select<T>(listed => listed.StartsWith(namePrefix, StringComparison.OrdinalIgnoreCase))];

    /// <summary>
    /// What the signature says the package is, when the file, to the last byte, was signed with one of these public keys
    /// (Base64); otherwise null. Whoever runs what it holds must check that this is what was asked for.
    /// </summary>
    public PackageIdentity? SignedAs(params IEnumerable<string> publicKeys) =>
        signature is { Identity: { } identity } && signature.IsByAny(publicKeys) ? identity : null;

    /// <summary>
    /// Nothing more can be had from the package. <paramref name="withAssets"/> also ends its assets and templates;
    /// copies made of the templates stay.
    /// </summary>
    public void Unload(bool withAssets)
    {
        if (withAssets)
            contents?.Release();
        (contents, IsGone) = (null, true);
        Open.Remove(this);
    }

    public override string ToString() => Name;

    internal static Package? Assemble(Func<PackageArchive> open, string source) =>
        Attempt(() => new Package(open()), source.Length == 0 ? "A package" : $"The package {source}");

    /// <summary>New dormant objects for one of <see cref="SceneNames"/>.</summary>
    internal bool TryBuildScene(string name, [NotNullWhen(true)] out ObjectTree? scene) =>
        (scene = Attempt(() => contents?.BuildScene(name), $"The scene {name}")) is not null;

    private IEnumerable<T> Select<T>(Func<string, bool> isWanted) where T : EngineObject =>
        contents?.Listed.Where(item => item.Thing.Exists() && isWanted(item.Name)).Select(item => item.Thing).OfType<T>() ?? [];

    // Damaged bytes surface as nearly any exception: from the archive, the JSON, the decoders or reflection.
    private static T? Attempt<T>(Func<T?> load, string subject) where T : class
    {
        try
        {
            return load();
        }
        catch (PackageRefusedException refusal)
        {
            Log.Error(refusal.Message);
            return null;
        }
        catch (Exception exception)
        {
            Log.Error($"{subject} cannot be loaded: {exception.GetBaseException().Message.ReplaceLineEndings(" ")}");
            return null;
        }
    }
}
