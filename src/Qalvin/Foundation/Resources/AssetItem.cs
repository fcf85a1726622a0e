using System.Globalization;
using System.Text.Json.Serialization;
using Qalvin.Foundation.Files;

namespace Qalvin.Foundation.Resources;

/// <summary>One file of a version configuration.</summary>
public class AssetItem
{
    public string Name = "";

    /// <summary>Equal for equal content; see <see cref="GetAssetHash"/>.</summary>
    public string HashName = "";

    public string ServerLoadPath = "";

    public string LocalLoadPath = "";

    /// <summary>Relative to the configuration's folder: empty, or ending in "/".</summary>
    public string FolderPath = "";

    /// <summary>Bytes, as decimal digits.</summary>
    public string FileLengh = "0";

    public AssetItem() { }

    public AssetItem(string name, string hashName, string localPath) =>
        (Name, HashName, LocalLoadPath) = (name, hashName, localPath);

    /// <summary>Null when <see cref="FileLengh"/> is no number.</summary>
    [JsonIgnore]
    public ulong? Length =>
        ulong.TryParse(FileLengh, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes) ? bytes : null;

    /// <summary>Has a length, and names a file inside the configuration's folder.</summary>
    [JsonIgnore]
    public bool IsSound => Length is not null && Name.Split('/', '\\')[^1] is not ("" or ".")
        && SafePath.StaysInside(Name) && SafePath.StaysInside(FolderPath) && SafePath.StaysInside(FolderPath + Name);

    public void SetServerLoadPath(string root) => ServerLoadPath = root + FolderPath + Name;

    public void SetLocalLoadPath(string root) => LocalLoadPath = root + FolderPath + Name;
}
