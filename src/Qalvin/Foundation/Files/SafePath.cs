using System.Diagnostics.CodeAnalysis;

namespace Qalvin.Foundation.Files;

/// <summary>The one check that a name from a server or an archive stays inside the folder that it is meant for.</summary>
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

    /// <summary>A lab's identifier names its folder, so it may be nothing but digits.</summary>
    public static bool IsLabIdentifier([NotNullWhen(true)] string? scan) =>
        !string.IsNullOrEmpty(scan) && scan.All(char.IsAsciiDigit);

    /// <summary>The folder of a lab under a resource root, ending in "/".</summary>
    /// <exception cref="InvalidDataException">The identifier is none.</exception>
    public static string LabFolder(string root, string? scan) =>
        IsLabIdentifier(scan) ? $"{root}/LabAssets/{scan}/" : throw new InvalidDataException($"\"{scan}\" is no lab identifier.");
}
