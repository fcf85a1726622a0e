using Qalvin.Authoring.Packing;

namespace Qalvin.Authoring.Publishing;

/// <summary>Where one lab is packed to. What is written here may be played in the later stages.</summary>
public sealed class LabOutput
{
    public LabOutput(ContentOutput content, int id)
    {
        (Content, Id) = (content, id);
        Site = new LabSite(content.Site.FullPath, id, (path, bytes) => content.Site.Write(Within(path), bytes));
        Files = FolderAt(Site.PackageFolder);
    }

    public int Id { get; }

    public ContentOutput Content { get; }

    /// <summary>The tables and pictures that the platform answers with.</summary>
    public LabSite Site { get; }

    /// <summary>The packages and files that the hall downloads.</summary>
    public ContentFolder Files { get; }

    /// <summary>Another of the folders that <see cref="Site"/> names.</summary>
    public ContentFolder FolderAt(string fullPath) => Content.Site[Within(fullPath)];

    private string Within(string fullPath) => Path.GetRelativePath(Content.Site.FullPath, fullPath);
}
