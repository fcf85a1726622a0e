using System.Security.Cryptography;

namespace Qalvin.Authoring.Publishing;

/// <summary>The list of an app or lab folder's files, by which the client decides what to download.</summary>
public static class VersionConfiguration
{
    public const string FileName = Site.PlatformName + "_VersionConfig.json";

    /// <summary>Lists every file below <paramref name="folder"/> with its SHA-1 and length. Call it last.</summary>
    public static void Write(string folder)
    {
        var assets = Directory.CreateDirectory(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(file => file.Name != FileName)
            .OrderBy(file => file.FullName, StringComparer.Ordinal)
            .Select(file => Describe(folder, file));
        SiteFile.WriteReply(Path.Combine(folder, FileName), new { Platfrom = Site.PlatformName, Version = 1, Assets = assets });
    }

    private static object Describe(string folder, FileInfo file)
    {
        using var content = file.OpenRead();
        return new
        {
            file.Name,
            HashName = Convert.ToHexString(SHA1.HashData(content)),
            ServerLoadPath = "",
            LocalLoadPath = "",
            FolderPath = Path.GetRelativePath(folder, file.FullName)[..^file.Name.Length].Replace('\\', '/'),
            FileLengh = $"{file.Length}",
        };
    }
}
