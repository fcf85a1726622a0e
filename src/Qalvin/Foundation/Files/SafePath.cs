using System.Diagnostics.CodeAnalysis;
using Qalvin.Engine;
using Qalvin.Foundation.Settings;
using Qalvin.Foundation.Trust;

namespace Qalvin.Foundation.Files;

/// <summary>
/// The one check that a name from a server or an archive stays inside the folder that it is meant for, and the one check of
/// a path that content sets for a file to be written.
/// </summary>
public static class SafePath
{
    /// <summary>Whether the path leads nowhere but down, on any system and with either kind of slash.</summary>
    public static bool StaysInside(string relative) =>
        !relative.StartsWith('/') && !relative.StartsWith('\\') && !relative.Any(character => character is ':' or < ' ')
        // Windows drops trailing dots and blanks, which makes ".. " another spelling of "..".
        && relative.Split('/', '\\').All(part => part is "" or "." || part.AsSpan().ContainsAnyExcept('.', ' '));

    /// <summary>The path of <paramref name="relative"/> in <paramref name="folder"/>, with backslashes as separators.</summary>
    /// <exception cref="InvalidDataException">It would lie outside.</exception>
    public static string Join(string folder, string relative) => StaysInside(relative)
        ? (Path.EndsInDirectorySeparator(folder) ? folder : folder + "/") + relative.Replace('\\', '/')
        : throw new InvalidDataException($"The path \"{relative}\" leads out of its folder.");

    /// <summary>
    /// The full path at which content may have a file written, or null, with an error in the log. It lies inside
    /// <see cref="App.DataFolder"/>, and is neither the settings nor in <see cref="SeenVersions.FolderName"/>, whose keys
    /// and versions decide what code runs. Those two are compared in any letter case, as some file systems do.
    /// </summary>
    public static string? ForContentToWrite(string path)
    {
        if (InsideDataFolder(path) is var (full, inside)
            && !inside.Split('/')[0].Equals(SeenVersions.FolderName, StringComparison.OrdinalIgnoreCase)
            && !inside.Equals(Deployment.FileName, StringComparison.OrdinalIgnoreCase))
        {
            return full;
        }
        Log.Error(
            $"No file is written at \"{path}\": content writes only in the data folder, never its settings or {SeenVersions.FolderName}.");
        return null;
    }

    /// <summary>The full path, and the part of it below the data folder with "/" between names; null when it lies elsewhere.</summary>
    private static (string Full, string Inside)? InsideDataFolder(string path)
    {
        if (App.DataFolder.Length == 0 || !Path.IsPathFullyQualified(path))
            return null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        var inside = Path.GetRelativePath(Path.GetFullPath(App.DataFolder), full).Replace('\\', '/');
        return inside is "." || inside == ".." || inside.StartsWith("../", StringComparison.Ordinal) || Path.IsPathRooted(inside)
            ? null
            : (full, inside);
    }

    /// <summary>A lab's identifier names its folder, so it may be nothing but digits.</summary>
    public static bool IsLabIdentifier([NotNullWhen(true)] string? scan) =>
        !string.IsNullOrEmpty(scan) && scan.All(char.IsAsciiDigit);

    /// <summary>The folder of a lab under a resource root, ending in "/".</summary>
    /// <exception cref="InvalidDataException">The identifier is none.</exception>
    public static string LabFolder(string root, string? scan) =>
        IsLabIdentifier(scan) ? $"{root}/LabAssets/{scan}/" : throw new InvalidDataException($"\"{scan}\" is no lab identifier.");
}
