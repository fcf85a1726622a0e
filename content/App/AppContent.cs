using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Content.App;

/// <summary>The start scene and the app's packages, while each <see cref="IAppPart"/> adds to them.</summary>
public sealed class AppContent
{
    internal AppContent(ContentOutput output)
    {
        Output = output;
        EventSystem = Manager(new EventSystem());
        Scene.Add(HallCanvas.Object);
    }

    public ContentOutput Output { get; }

    /// <summary>The app folder, for further files. It is both served and packed into the first-run archive.</summary>
    public ContentFolder Folder => FolderIn(Output);

    /// <summary>It has no camera: the hall is all canvas, and a lab brings its own.</summary>
    public SceneBuilder Scene { get; } = new(Client.StartScene);

    public EventSystem EventSystem { get; }

    /// <summary>Has the child "NormalNode". What is added here lies above that, and below the start-up's panels.</summary>
    public Widget HallCanvas { get; } = Widget.Canvas("HallCanvas", Theme.Hall);

    /// <summary>Templates that the panel managers of both runtimes are given.</summary>
    public PackageWriter LabPanels { get; } = new("testui.assetbundle");

    /// <summary>The hall's templates and icons.</summary>
    public PackageWriter HallInterface { get; } = new("uiassetbundle.assetbundle");

    /// <summary>Built-in resources: they come with the program and are never updated.</summary>
    public PackageWriter Resources { get; } = new("resources.assetbundle");

    /// <summary>Puts a component on an always-active object of its own in the start scene.</summary>
    public T Manager<T>(T component) where T : Component => Scene.Add(typeof(T).Name).Add(component);

    internal static ContentFolder FolderIn(ContentOutput output) =>
        output.Site[Path.GetRelativePath(output.Site.FullPath, new Site(output.Site.FullPath).App.VersionFolder(Client.Version))];
}
