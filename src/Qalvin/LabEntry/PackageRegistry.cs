using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.LabEntry;

/// <summary>Loaded packages by key.</summary>
public sealed class PackageRegistry : Dictionary<string, Package>
{
    public Package? Find(string? key) => key is null ? null : this.GetValueOrDefault(key).OrNull();

    /// <summary>The first package under a key stays.</summary>
    public void Register(string key, Package? package)
    {
        if (package.Exists())
            TryAdd(key, package);
    }

    /// <summary>Unloads every package together with what was loaded from it.</summary>
    public void UnloadAll()
    {
        foreach (var package in Values)
            package.OrNull()?.Unload(withAssets: true);
        Clear();
    }
}
