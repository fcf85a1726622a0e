using System.Collections.Concurrent;
using System.Text;
using Qalvin.Engine.Data;

namespace Qalvin.Authoring.Packing;

/// <summary>A folder of packed content. A file whose bytes are right already is left untouched.</summary>
public sealed class ContentFolder
{
    private readonly ConcurrentDictionary<string, bool> written;

    internal ContentFolder(string fullPath, ConcurrentDictionary<string, bool> written) =>
        (FullPath, this.written) = (Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath)), written);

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
    public ContentFolder this[string path] => new(Path.Join(FullPath, path), written);

    /// <summary>Writes the package under its own name.</summary>
    public void Write(PackageWriter package) => Write(package.Name, package.ToBytes());

    /// <summary>As UTF-8, without a byte order mark.</summary>
    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    public void Write(string name, byte[] bytes)
    {
        var file = Path.GetFullPath(Path.Join(FullPath, name));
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
