namespace Qalvin.Engine.Packages;

/// <summary>
/// The resources and scenes that come with the program: the packages in <see cref="Folder"/>, loaded on first use.
/// A resource's name is its path, such as "txt/Provinces".
/// </summary>
public static class BuiltIn
{
    /// <summary>Beneath <see cref="App.PackagedFolder"/>.</summary>
    public const string Folder = "BuiltIn";

    private static Package[] packages = [];
    private static string? loadedFrom;

    internal static Package[] Packages
    {
        get
        {
            if (loadedFrom != App.PackagedFolder)
                Reload();
            return packages;
        }
    }

    /// <inheritdoc cref="Package.Get{T}"/>
    public static T? Get<T>(string path) where T : EngineObject =>
        Packages.Select(package => package.Get<T>(path)).FirstOrDefault(found => found is not null);

    /// <summary>Everything of that kind whose path lies in <paramref name="folder"/> or beneath it.</summary>
    public static T[] GetAll<T>(string folder = "") where T : EngineObject =>
        [.. Packages.SelectMany(package => package.GetAll<T>(folder.Length == 0 ? "" : folder.TrimEnd('/') + "/"))];

    private static void Reload()
    {
        Array.ForEach(packages, package => package.Unload(withAssets: false));
        loadedFrom = App.PackagedFolder;
        var folder = Path.Join(loadedFrom, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + Package.Extension) : [];
        packages = [.. files.Order(StringComparer.Ordinal).Select(Package.LoadFile).OfType<Package>()];
    }
}
