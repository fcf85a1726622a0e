using System.Collections.Concurrent;
using System.Reflection;
using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.Authoring.Packing;

/// <summary>Where content units write, and what they may use for it.</summary>
public sealed class ContentOutput
{
    private readonly Assembly content;
    private readonly PackageSigner signer;

    internal ContentOutput(PackedContent packed, string cacheFolder, Assembly content, PackageSigner signer)
    {
        Packed = packed;
        var written = new ConcurrentDictionary<string, bool>();
        (Packaged, Site) = (new ContentFolder(packed.PackagedFolder, written), new ContentFolder(packed.SiteFolder, written));
        (Cache, this.content, this.signer) = (new ContentCache(new ContentFolder(cacheFolder, written)), content, signer);
    }

    /// <summary>Where everything is going, for a rehearsal that plays what the earlier stages wrote.</summary>
    public PackedContent Packed { get; }

    /// <summary>The files that come with the client: <see cref="App.PackagedFolder"/>.</summary>
    public ContentFolder Packaged { get; }

    /// <summary>The packages here hold the built-in resources and scenes.</summary>
    public ContentFolder BuiltIn => Packaged[Engine.Packages.BuiltIn.Folder];

    /// <summary>What the local platform serves.</summary>
    public ContentFolder Site { get; }

    public ContentCache Cache { get; }

    /// <summary>The key that a client must trust to run the scripts written here.</summary>
    public string PublicKey => signer.PublicKey;

    /// <summary>A file of the content project that is not code, by its path there: "App/Provinces.txt".</summary>
    public byte[] Source(string path)
    {
        using var stream = content.GetManifestResourceStream(path) ?? content.GetManifestResourceStream(path.Replace('/', '\\'))
            ?? throw new PackingException($"The content has no file {path}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Writes the assembly and symbols of the hall's <c>Script</c> project as signed packages.</summary>
    public void WriteHallScript(ContentFolder appFolder, string project) => WriteScript(appFolder, project, "AppHFD", "AppHFP");

    /// <summary>Writes the assembly and symbols of a lab's <c>Script</c> project as signed packages.</summary>
    public void WriteLabScript(ContentFolder labFolder, string project) =>
        WriteScript(labFolder, project, "labhotfixdll", "labhotfixpdb");

    /// <summary>Each package holds one text asset, and is named after it in small letters.</summary>
    /// <param name="project">The project file's name without its extension.</param>
    public void WriteScript(ContentFolder folder, string project, string assemblyAsset, string symbolsAsset)
    {
        foreach (var (asset, extension) in new[] { (assemblyAsset, "dll"), (symbolsAsset, "pdb") })
        {
            var package = new PackageWriter(asset.ToLowerInvariant() + Package.Extension)
                .Add(asset, new TextAsset(Source($"Scripts/{project}.{extension}")));
            folder.Write(package.Name, signer.Sign(package, Cache));
        }
    }
}
