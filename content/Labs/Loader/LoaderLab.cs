/*
 * Packs the menu lab: its listing, cover, teaching pages, scene package and script. Pack furnishes
 * one bench and photographs it twice, once for the site's cover and once as the texture behind the
 * menu. CreateScene then puts MenuPage's widgets on a canvas together with the event system, the
 * script proxy and the failure dialog. The version configuration follows later, as a separate
 * step.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;
using Qalvin.Shell.HotFix;

namespace Qalvin.Content.Labs.Loader;

/// <summary>A lab whose scene is a menu of other labs, its modules.</summary>
public sealed class LoaderLab : IContentUnit
{
    public const int Id = 1201;
    public const string Name = "基础化学综合训练";

    private static LabListing Listing => new(
        Name, "化学", "综合训练",
        "由两个实验模块组成的闯关训练：完成一个模块即可解锁下一个。每个模块保留最好成绩并评定星级，总分计入排行榜。")
    {
        Series = new LabSeries([SeparationLab.Id, SolutionLab.Id]),
    };

    /// <summary>
    /// Runs at the Publish stage and not within Pack. It opens its own LabOutput with the same Id,
    /// so it writes to the folder that Pack filled.
    /// </summary>
    public IEnumerable<IContentUnit> FollowUps =>
    [
        new FollowUp(nameof(LoaderLab), PackStage.Publish, output =>
            VersionConfiguration.Write(new LabOutput(output, Id).Files.FullPath)),
    ];

    public void Pack(ContentOutput output)
    {
        var lab = new LabOutput(output, Id);
        var bench = CoverBench.Furnish();
        lab.Site.WriteListing(Listing);
        lab.Site.WriteCover(bench.Photograph(output, CoverBench.Cover, 960, 540));
        lab.Site.WriteTeaching();

        var backdrop = Texture.Decode(bench.Photograph(output, CoverBench.Backdrop, 1280, 720));
        lab.Files.Write(new PackageWriter(LoadLabSceneControl.ScenePackage).Add(CreateScene(backdrop)));
        // The entry wants this package of every lab, though a menu has no schematic to put in it.
        lab.Files.Write(new PackageWriter(LoadLabSceneControl.SchematicPackage));
        output.WriteLabScript(lab.Files, Id, "LoaderScript");
    }

    private static SceneBuilder CreateScene(Texture? backdrop)
    {
        var scene = new SceneBuilder(LoadLabSceneControl.LabScene);
        var canvas = Widget.Canvas("LoaderCanvas", Theme.Lab);
        scene.Add(canvas.Object);
        scene.Add("EventSystem").With(new EventSystem());
        scene.Add(nameof(HotFixHandle)).With(new HotFixHandle());
        // The script is bound only by this string, so the compiler will not notice if LoaderMenu
        // or its namespace is renamed. It sits on the object that AddTo returns, from which its
        // paths start.
        MenuPage.AddTo(canvas, Name, backdrop).With(new HotFixMBProxy { Type = "HotFixProject.LoaderMenu" });
        FailureDialog.AddTo(canvas.Child("Overlay"), new LabFailureDialog());
        return scene;
    }
}
