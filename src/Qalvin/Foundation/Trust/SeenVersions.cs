using System.Text.Json;
using System.Threading;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;

namespace Qalvin.Foundation.Trust;

/// <summary>
/// The newest version of each package that this device has taken, so that no older one is taken again. It is kept in a
/// folder of its own in the data folder, which no package, saved field or binding may write to, and every change
/// replaces the whole file in one step, so that a crash leaves the old record or the new one.
/// </summary>
public sealed class SeenVersions
{
    /// <summary>Beneath <see cref="App.DataFolder"/>.</summary>
    public const string FolderName = "trust";

    public const string FileName = "versions.json";

    private readonly Lock turn = new();
    private readonly string path;
    private Dictionary<string, long>? versions;

    public SeenVersions(string dataFolder) => path = Path.Join(dataFolder, FolderName, FileName);

    /// <summary>
    /// Takes note of <paramref name="identity"/>, unless a newer version of the same package was seen before; then false.
    /// </summary>
    public bool TryRaise(PackageIdentity identity)
    {
        var key = $"{identity.Owner}/{identity.FileName}".ToLowerInvariant();
        lock (turn)
        {
            versions ??= Load();
            var seen = versions.GetValueOrDefault(key, -1);
            if (identity.Version < seen)
                return false;
            if (identity.Version > seen)
            {
                versions[key] = identity.Version;
                Save();
            }
            return true;
        }
    }

    private Dictionary<string, long> Load()
    {
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"There is no record of the package versions that this device has taken ({path}); a new one begins.");
                return [];
            }
            return JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllBytes(path))
                ?? throw new JsonException("The record is empty.");
        }
        catch (Exception exception) when (exception is JsonException || PendingFile.IsFileFailure(exception))
        {
            // Said loudly, and kept aside for whoever looks into it: the versions it held can no longer be enforced.
            Log.Error($"The record of package versions that this device has taken ({path}) cannot be read, and is set aside: {exception.Message}");
            TrySetAside();
            return [];
        }
    }

    private void Save()
    {
        try
        {
            PendingFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(versions));
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error($"The record of package versions cannot be written to {path}: {exception.Message}");
        }
    }

    private void TrySetAside()
    {
        try
        {
            File.Move(path, path + ".unreadable", overwrite: true);
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Warning($"{path} cannot be set aside: {exception.Message}");
        }
    }
}
