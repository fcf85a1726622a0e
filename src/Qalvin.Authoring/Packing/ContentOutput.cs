using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Trust;
using Qalvin.Shell.HotFix;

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
        (Cache, this.content, this.signer) = (new ContentCache(new ContentFolder(cacheFolder, written)), content, signer);
        Packaged = new ContentFolder(packed.PackagedFolder, written, new(packed.PackagedFolder, true, signer, () => Cache));
        Site = new ContentFolder(packed.SiteFolder, written, new(packed.SiteFolder, false, signer, () => Cache));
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
    public void WriteHallScript(ContentFolder appFolder, string project) =>
        WriteScript(appFolder, CodeOwner.Hall, project, "AppHFD", "AppHFP");

    /// <summary>Writes the assembly and symbols of a lab's <c>Script</c> project as packages signed for that lab.</summary>
    public void WriteLabScript(ContentFolder labFolder, int labId, string project) =>
        WriteScript(labFolder, CodeOwner.Lab(labId.ToString(CultureInfo.InvariantCulture)), project, "labhotfixdll", "labhotfixpdb");

    /// <summary>
    /// Each package holds one text asset, is named after it in small letters, and is signed, as every package is, for the
    /// place that it lies in, which must be <paramref name="owner"/>'s.
    /// </summary>
    /// <param name="owner">Whom the code is for: see <see cref="CodeOwner"/>.</param>
    /// <param name="project">The project file's name without its extension.</param>
    public void WriteScript(ContentFolder folder, string owner, string project, string assemblyAsset, string symbolsAsset)
    {
        var relative = Path.GetRelativePath(Packed.SiteFolder, Path.Join(folder.FullPath, "code"));
        if (PackagePlace.OwnerWithin(relative, isProgramsOwn: false) != owner)
            throw new PackingException($"{folder.FullPath} is no place for {owner}'s code.");
        foreach (var (asset, extension) in new[] { (assemblyAsset, "dll"), (symbolsAsset, "pdb") })
        {
            folder.Write(new PackageWriter(asset.ToLowerInvariant() + Package.Extension)
                .Add(asset, new TextAsset(Source($"Scripts/{project}.{extension}"))));
        }
    }
}
