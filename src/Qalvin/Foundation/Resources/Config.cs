using System.Globalization;
using Qalvin.Engine;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Foundation.Resources;

/// <summary>Chooses the app's folder on the server.</summary>
public enum DevelopmentMode { Debug, Release }

/// <summary>Where content lies on the device: among the read-only packaged files, or in the data folder.</summary>
public enum ResourcePathMode { StreamingAssets, persistentDataPath }

/// <summary>Builds the paths of the app's and the labs' content, on the device and on the servers.</summary>
public partial class Config : Component
{
    /// <summary>A prefix for scripts; the program leaves it empty.</summary>
    public static string resourcePath = "";

    public DevelopmentMode developmentMode = DevelopmentMode.Release;

    public ResourcePathMode resourcePathMode = ResourcePathMode.persistentDataPath;

    /// <summary>What a path is for: a request, or a file operation.</summary>
    public enum OperatingMode { www, IO }

    /// <summary>The start scene's component, which wakes before anything asks for a path.</summary>
    public static Config instance { get; private set; } = null!;

    /// <summary>A server address for scripts, ending in "/".</summary>
    public static string severip
    {
        get => field ?? Deployment.Current.ScriptServerAddress ?? Deployment.Current.ServerAddress + "/";
        set;
    }

    /// <summary>The chosen school's address; empty before one is chosen.</summary>
    public static string GetServerIP() => SchoolInfoArray.CurrentSchoolInfo.schoolDomain ?? "";

    public static int GetLabID() => int.Parse(LabItemControl.RunningScan, CultureInfo.InvariantCulture);

    public string GetResourcePath(OperatingMode operatingMode) => resourcePathMode switch
    {
        ResourcePathMode.StreamingAssets => App.PackagedFolder,
        ResourcePathMode.persistentDataPath => DataRoot(operatingMode),
        _ => "",
    };

    public string GetLocalAppAssetsPath(OperatingMode operatingMode) => GetResourcePath(operatingMode) + "/AppAssets/";

    public string GetLocalLabItemParentPath(OperatingMode operatingMode) => GetResourcePath(operatingMode) + "/LabAssets";

    /// <inheritdoc cref="SafePath.LabFolder"/>
    public string GetLocalLabItemPath(OperatingMode operatingMode, LabItem labItem) =>
        SafePath.LabFolder(GetResourcePath(operatingMode), labItem.scan);

    public string GetServerAppAssetsPath() => AppDataUrl.SeverIP
        + (developmentMode == DevelopmentMode.Debug ? "/UpLoad/AppAssetsDebug/" : "/UpLoad/AppAssets/")
        + BDUtils.GetPlatformPath() + "/";

    public string GetCurrentVersionServerAppAssetsPath() => GetServerAppAssetsPath() + App.Version + "/";

    /// <summary>
    /// The folder of the lab's content or, with <paramref name="isRoot"/>, the one above it, which holds its picture.
    /// </summary>
    public string GetServerLabItemPath(LabItem? labItem, bool isRoot = false)
    {
        if (labItem is null)
            return "";
        var root = $"{GetServerIP()}/{labItem.CZyhome.Replace("/01.html", "").Replace("index.swf", "")}/";
        return isRoot ? root : root + BDUtils.GetPlatformPath() + "/";
    }

    internal static string DataRoot(OperatingMode operatingMode) =>
        (operatingMode == OperatingMode.www ? "file://" : "") + App.DataFolder;

    protected override void Wake()
    {
        instance = this;
        if (Deployment.Current.IsDebug)
            developmentMode = DevelopmentMode.Debug;
    }
}
