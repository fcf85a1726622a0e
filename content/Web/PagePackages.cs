/*
 * Gives each playable lab the packages that its web page loads: font, interface, schematic and
 * main scene. Pack takes the first two from the app's folder and the schematic from the lab's own
 * files, and builds the main scene itself. PlayableLabs finds the labs from the files already in
 * the site's folder, so this has to run after they are written.
 */
using System.Globalization;
using Qalvin.Authoring;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.App;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Web;

namespace Qalvin.Content.Web;

/// <summary>
/// Puts the four small packages of the address table into every lab's home. The lab's scene, voices and script stay where the
/// hall gets them, and "Main" opens those.
/// </summary>
internal sealed class PagePackages : IContentUnit
{
    public const string Font = "font.assetbundle", Scene = "main.assetbundle";

    public PackStage Stage => PackStage.Derive;

    public void Pack(ContentOutput output)
    {
        // The main scene is the same for all labs, so it is built once and its bytes are written
        // into each folder.
        var (app, main) = (AppContent.FolderIn(output), new PackageWriter(Scene).Add(Main()).ToBytes());
        foreach (var lab in PlayableLabs(output))
        {
            var folder = lab.FolderAt(lab.Site.WebPackageFolder);
            folder.Write(Font, app.Read(Font));
            folder.Write(PackageLoader.InterfacePackage, app.Read(PackageLoader.InterfacePackage));
            folder.Write(LoadLabSceneControl.SchematicPackage, lab.Files.Read(LoadLabSceneControl.SchematicPackage));
            folder.Write(Scene, main);
        }
    }

    /// <summary>
    /// The first part of a path is the lab's ID: "1005/a" and "1005/b" both give 1005, which
    /// Distinct keeps once. A folder whose name is not a number makes the parse throw. IDs without
    /// a schematic package are dropped, since Pack reads it.
    /// </summary>
    private static IEnumerable<LabOutput> PlayableLabs(ContentOutput output) => output.Site["labs"].Files
        .Select(file => int.Parse(file.Split('/')[0], CultureInfo.InvariantCulture))
        .Distinct()
        .Select(id => new LabOutput(output, id))
        .Where(lab => lab.Files.Files.Contains(LoadLabSceneControl.SchematicPackage));

    /// <summary>
    /// One LabOpener is both started last and attached to the entry object, and it holds the
    /// loading screen.
    /// </summary>
    private static SceneBuilder Main()
    {
        var scene = new SceneBuilder(PackageLoader.MainScene);
        var opener = new LabOpener { LoadingScreen = LoadingScreen.AddTo(scene, hasStartCover: false).Object };
        scene.StartLast(opener).Add("Entry").With(new LoadLabSceneControl(), opener);
        return scene;
    }
}
