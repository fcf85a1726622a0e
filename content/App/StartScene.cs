/*
 * Assembles the start scene in one AppContent, then writes it and the packages. The order carries
 * the links: AddManagers returns the AppAssetsManager, which is given the splash and later the
 * error panel. The parts add their content in between, and writing comes last so that the packages
 * hold what they added.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;
using Qalvin.Hall.Store;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;
using Qalvin.Shell.Startup;
using Qalvin.Shell.Voice;

namespace Qalvin.Content.App;

/// <summary>Packs the scene that the client begins with, and the packages that every <see cref="IAppPart"/> adds to.</summary>
internal sealed class StartScene : IContentUnit
{
    public void Pack(ContentOutput output)
    {
        var app = new AppContent(output);
        var startup = AddManagers(app);
        var canvas = app.HallCanvas.With(new HallCanvas());
        canvas.Box("Page", canvas.Theme.Page);
        startup.Splash = Splash.AddTo(canvas).Object;
        canvas.Child("NormalNode");
        foreach (var part in Parts())
            part.AddTo(app);
        // Built after the parts, so these panels become later children of the hall canvas than
        // anything a part puts there.
        startup.ErrorPanel = StartupPanels.AddTo(canvas);

        output.BuiltIn.Write(new PackageWriter("start.assetbundle").Add(app.Scene));
        output.BuiltIn.Write(app.Resources);
        app.Folder.Write(app.LabPanels);
        app.Folder.Write(app.HallInterface);
        // Every runtime asks for this package, but text is drawn with the system's fonts.
        app.Folder.Write(new PackageWriter("font.assetbundle"));
    }

    private static AppAssetsManager AddManagers(AppContent app)
    {
        app.Scene.Add("Screen").With(new PortraitScreen(), new AndroidStatusBarMono { statusBar = true });
        app.Scene.StartFirst(app.Manager(new Config()));
        app.Manager(new IEnumeratorTool());
        app.Manager(new AssetsManager());
        app.Manager(new LabItemControl());
        app.Manager(new TemporaryDataTools());
        app.Manager(new AppExamControl());
        app.Manager(new AppHotFixHandle());
        app.Manager(new SoundControl()).Owner.With(new AudioSource(), new AudioListener());
        return app.Manager(new AppAssetsManager());
    }

    /// <summary>
    /// A part is found by reflection, so a new one needs no registration, just a parameterless
    /// constructor, which may be non-public; without one CreateInstance throws. The ordinal sort
    /// fixes the order whatever the culture: TopHint runs before WebViewTemplate.
    /// </summary>
    private static IEnumerable<IAppPart> Parts() => typeof(StartScene).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IAppPart)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => Activator.CreateInstance(type, nonPublic: true))
        .Cast<IAppPart>();
}
