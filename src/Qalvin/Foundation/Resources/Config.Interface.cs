using Lab.UI;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Panels;
using Qalvin.Shell.HotFix;

namespace Qalvin.Foundation.Resources;

public partial class Config
{
    /// <summary>The downloader of the hall's templates and icons, from the moment they are asked for.</summary>
    public static NetworkingTools? UIassetBundle;

    /// <summary>The downloaders of the latest load, so that the start-up can wait for all of them.</summary>
    internal IReadOnlyList<NetworkingTools> InterfaceLoads { get; private set; } = [];

    /// <summary>Starts loading the fonts and the panel templates of both runtimes. They stay loaded for the process.</summary>
    public void LoadLabUniversalAssets() =>
        InterfaceLoads = [new NetworkingTools(AppPackage("font")), new NetworkingTools(AppPackage("testui"), RegisterPanels)];

    /// <summary>Starts loading the shared packages and the hall's, side by side.</summary>
    public void LoadUIassetBundle() => LoadInterface(then: null);

    /// <summary>Like <see cref="LoadUIassetBundle"/>, and enters the hall once its package is there.</summary>
    public void LoadUIassetBundleAndEnter() => LoadInterface(then: IntoLabHallPanle);

    /// <summary>Has the hall's hot-fix code build and show the hall.</summary>
    public void IntoLabHallPanle() => HotFixTool.Invoke(HotFixTool.HallPanels, "Init", null);

    /// <summary>Offers every template of a package to the panel managers of both runtimes.</summary>
    internal static void RegisterPanels(Package package)
    {
        var templates = package.GetAll<SceneObject>();
        UIPanelManager.AddRangeUIObjAssets(templates);
        LabUIPanelManager.AddRangeUIObjAssets(templates);
    }

    private void LoadInterface(Action? then)
    {
        LoadLabUniversalAssets();
        UIassetBundle = new NetworkingTools(AppPackage("uiassetbundle"), then);
        InterfaceLoads = [.. InterfaceLoads, UIassetBundle];
    }

    private string AppPackage(string name) => GetLocalAppAssetsPath(OperatingMode.www) + name + Package.Extension;
}
