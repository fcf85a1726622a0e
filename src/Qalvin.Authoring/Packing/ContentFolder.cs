using System.Collections.Concurrent;
using System.Text;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;

namespace Qalvin.Authoring.Packing;

/// <summary>A folder of packed content. A file whose bytes are right already is left untouched.</summary>
public sealed class ContentFolder
{
    private readonly ConcurrentDictionary<string, bool> written;
    private readonly PackageSealing? sealing;

    /// <param name="sealing">Signs the packages written here and beneath; without it, they are written as they are.</param>
    internal ContentFolder(string fullPath, ConcurrentDictionary<string, bool> written, PackageSealing? sealing = null) =>
        (FullPath, this.written, this.sealing) = (Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath)), written, sealing);

    /// <summary>Without a trailing separator.</summary>
    public string FullPath { get; }

    /// <summary>What this packing has written here and beneath so far: relative paths with "/", in a fixed order.</summary>
    public IReadOnlyList<string> Files =>
    [
        .. written.Keys
            .Where(file => file.StartsWith(FullPath + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(FullPath, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A folder beneath this one.</summary>
    public ContentFolder this[string path] => new(Path.Join(FullPath, path), written, sealing);

    /// <summary>Writes the package under its own name, signed for the place it lies in.</summary>
    public void Write(PackageWriter package) => Write(package.Name, package.ToBytes());

    /// <summary>Writes a package file under a name of any kind, signed anew for the place it lies in.</summary>
    public void WritePackage(string name, byte[] package) => WriteFile(name, package, isPackage: true);

    /// <summary>As UTF-8, without a byte order mark.</summary>
    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>A file whose name ends in <see cref="Package.Extension"/> is a package, and signed for the place it lies in.</summary>
    public void Write(string name, byte[] bytes) =>
        WriteFile(name, bytes, isPackage: name.EndsWith(Package.Extension, StringComparison.OrdinalIgnoreCase));

    private void WriteFile(string name, byte[] bytes, bool isPackage)
    {
        var file = Path.GetFullPath(Path.Join(FullPath, name));
        if (isPackage && sealing is not null)
            bytes = sealing.Seal(file, bytes);
        if (!written.TryAdd(file, true))
            throw new PackingException($"{file} is written twice.");
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            PendingFile.Write(file, bytes);
    }

    public byte[] Read(string name) => File.ReadAllBytes(Path.Join(FullPath, name));

    /// <summary>An archive of <see cref="Files"/>.</summary>
    public byte[] Zip() => RepeatableZip.Create(Files.Select(file => (file, Read(file))));

    /// <summary>Spares a file from <see cref="RemoveStale"/>, and returns its full path.</summary>
    internal string Keep(string name)
    {
        var file = Path.GetFullPath(Path.Join(FullPath, name));
        written[file] = true;
        return file;
    }

    internal void RemoveStale()
    {
        var folder = Directory.CreateDirectory(FullPath);
        foreach (var file in folder.GetFiles().Where(file => !written.ContainsKey(file.FullName)))
            file.Delete();
        foreach (var inner in folder.GetDirectories())
        {
            this[inner.Name].RemoveStale();
            if (!inner.EnumerateFileSystemInfos().Any())
                inner.Delete();
        }
    }
}
