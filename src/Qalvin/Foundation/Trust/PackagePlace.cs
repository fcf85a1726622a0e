using Qalvin.Engine;
using Qalvin.Foundation.Files;
using Qalvin.Shell.HotFix;

namespace Qalvin.Foundation.Trust;

/// <summary>
/// Whose a package must be, judged by where it lies: a lab's folder belongs to that lab, the app folder to the hall, and the
/// program's own files to the program. The packer signs by the same rule, so each package is signed for the place that it
/// is served in and is refused in any other.
/// </summary>
public static class PackagePlace
{
    private const string FileScheme = "file://";

    /// <summary>The folders whose next folder is a lab's identifier, on a server and on the device.</summary>
    private static readonly string[] LabFolders = ["LabAssets", "Labs"];

    private static readonly string[] AppFolders = ["AppAssets", "AppAssetsDebug"];

    /// <summary>
    /// The owner that a package read from <paramref name="source"/> must be signed for: <see cref="CodeOwner.Lab"/>,
    /// <see cref="CodeOwner.Hall"/>, or <see cref="CodeOwner.Program"/> with the program's folder that holds it, such as
    /// "app/BuiltIn"; null for a source of no known place.
    /// </summary>
    /// <param name="source">An address on a server, a "file://" address, or a path.</param>
    public static string? OwnerOf(string source)
    {
        if (Uri.TryCreate(source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return OwnerWithin(Uri.UnescapeDataString(uri.AbsolutePath), isProgramsOwn: false);
        if (!TryFullPath(source, out var path))
            return null;
        if (IsBeneath(path, App.DataFolder, out var inData))
            return OwnerWithin(inData, isProgramsOwn: false);
        // Elsewhere, as in a copy of a server's folders, the folders' names tell the place as they do in an address.
        return IsBeneath(path, App.PackagedFolder, out var packaged)
            ? OwnerWithin(packaged, isProgramsOwn: true)
            : OwnerWithin(path, isProgramsOwn: false);
    }

    /// <summary>The name that a package read from <paramref name="source"/> must be signed under.</summary>
    public static string FileNameOf(string source)
    {
        var path = Uri.TryCreate(source, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? Uri.UnescapeDataString(uri.AbsolutePath)
            : source;
        return path.Replace('\\', '/').TrimEnd('/').Split('/')[^1];
    }

    /// <summary>The owner for a file at <paramref name="relative"/> below the root of a server, a device or a program.</summary>
    /// <param name="isProgramsOwn">The root holds the files that come with the program.</param>
    public static string? OwnerWithin(string relative, bool isProgramsOwn)
    {
        var folders = relative.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries)[..^1];
        for (var i = 0; i < folders.Length; i++)
        {
            if (LabFolders.Contains(folders[i]) && i + 1 < folders.Length && SafePath.IsLabIdentifier(folders[i + 1]))
                return CodeOwner.Lab(folders[i + 1]);
            if (AppFolders.Contains(folders[i]))
                return CodeOwner.Hall;
        }
        // The program's folders serve different loaders, which may each have a package of the same name.
        return !isProgramsOwn ? null : folders.Length == 0 ? CodeOwner.Program : $"{CodeOwner.Program}/{folders[0]}";
    }

    private static bool TryFullPath(string source, out string path)
    {
        var literal = source.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? source[FileScheme.Length..] : source;
        try
        {
            path = Path.GetFullPath(literal).Replace('\\', '/');
            return Path.IsPathRooted(literal);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            path = "";
            return false;
        }
    }

    private static bool IsBeneath(string path, string folder, out string relative)
    {
        var root = folder.Replace('\\', '/').TrimEnd('/') + "/";
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        relative = folder.Length > 0 && path.StartsWith(root, comparison) ? path[root.Length..] : "";
        return relative.Length > 0;
    }
}
