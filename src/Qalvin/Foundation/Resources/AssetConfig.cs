using Qalvin.Engine.Data;
using Qalvin.Foundation.Files;

namespace Qalvin.Foundation.Resources;

/// <summary>The version configuration of a content folder: the list of its files, kept in the folder itself.</summary>
public class AssetConfig
{
    /// <summary>The platform's folder name; configurations of different platforms are not compared.</summary>
    public string Platfrom = "";

    public int Version = 1;

    public List<AssetItem> Assets = [];

    public static string FileName => BDUtils.GetPlatformPath() + "_VersionConfig.json";

    /// <summary>
    /// Null for a broken configuration: one that is no JSON, has an entry that is not <see cref="AssetItem.IsSound"/>, or has
    /// no entry at all, as any other JSON object that a server may answer with.
    /// </summary>
    public static AssetConfig? Parse(string? text) =>
        Json.TryRead<AssetConfig>(text, out var config)
        && config.Assets.Count > 0 && config.Assets.TrueForAll(item => item is { IsSound: true })
            ? config
            : null;

    /// <summary>Writes the configuration into a folder of the device, in one step.</summary>
    public void SaveTo(string folder) => APIO.WriteText(Path.Combine(folder, FileName), Json.Write(this));

    public void SetServerLoadPath(string root) => Assets.ForEach(item => item.SetServerLoadPath(root));

    public void SetLocalLoadPath(string root) => Assets.ForEach(item => item.SetLocalLoadPath(root));
}
