/*
 * Packs a small trial for two loaders: a scene to choose a loader from, and a bench scene for them
 * to open. Pack writes the chooser and an extra scene into the built-in content, then fills one
 * folder for each loader with the interface package and a bench package. The two folders differ in
 * the scene's name and in the manifest, which only the listed one gets. Chooser, Bench and
 * Addition build the scenes and wire their buttons to the loaders' methods.
 */
using Lab;
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Content.App;
using Qalvin.Content.Apparatus;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Web;

namespace Qalvin.Content.Web;

/// <summary>For developers: a scene that starts the loaders which need no platform, and a bench for them to load.</summary>
internal sealed class LoaderTrials : IContentUnit
{
    private const string BenchPackage = "bench.assetbundle";

    /// <summary>
    /// Pack reads the interface package from the app's folder, so that package has to be written by
    /// then.
    /// </summary>
    public PackStage Stage => PackStage.Derive;

    public void Pack(ContentOutput output)
    {
        output.BuiltIn.Write(new PackageWriter("trials.assetbundle").Add(Chooser()).Add(Addition()));

        // The folder for the platform that the packing runs on.
        var listed = output.Packaged[Engine.App.PlatformName];
        Fill(listed, PackageLoader.MainScene);
        // The list is taken after Fill, so it names the interface and bench packages, one file to
        // a line. This writer's own name is empty because only its bytes are used; they are saved
        // under ManifestFile.
        var manifest = new PackageWriter("")
            .Add(LoadLabAssetBundle.ManifestAsset, new TextAsset(string.Join('\n', listed.Files)));
        listed.WritePackage(LoadLabAssetBundle.ManifestFile, manifest.ToBytes());
        Fill(output.Packaged[LoadABForMainScene.LocalFolder], LoadLabSceneControl.LabScene);

        // The bench is built anew for each folder, since the scene inside has to bear the name
        // passed in.
        void Fill(ContentFolder folder, string sceneName)
        {
            folder.Write(PackageLoader.InterfacePackage, AppContent.FolderIn(output).Read(PackageLoader.InterfacePackage));
            folder.Write(new PackageWriter(BenchPackage).Add(Bench(sceneName)));
        }
    }

    /// <summary>
    /// The loader objects placed in the scene are the same ones that the buttons call and that
    /// receive the hint label. Creating a second instance for either would leave the buttons
    /// working on a loader outside the scene.
    /// </summary>
    private static SceneBuilder Chooser()
    {
        var (scene, listed, local) = (new SceneBuilder(Client.TrialScene), new LoadLabAssetBundle(), new LoadABForMainScene());
        scene.Add("Loaders").With(listed, local);
        var canvas = LoadingScreen.AddPage(scene);
        canvas.Title("Title", "本地资源加载测试", Alignment.Center).Width(640).At(Alignment.Center, y: -136);
        var buttons = canvas.Row("Buttons", Alignment.Center, gap: 16).Size(640, 48).At(Alignment.Center, y: -64);
        buttons.Button("Listed", "按清单加载").Calls(listed, nameof(listed.DownloadAB));
        buttons.Button("Local", "加载测试文件夹").Calls(local, nameof(local.LoadLocalFolder));
        local.HintLabel = canvas.Label("Hint", "", 30, Alignment.Center).Bold().Size(500, 100).At(Alignment.Center, 250, 50)
            .Get<Text>();
        var error = canvas.Label("Error", align: Alignment.Center).Colored(canvas.Theme.Danger)
            .Size(640, 48).At(Alignment.Center);
        error.With(new ErrorLoadTest { errorinfo = error.Get<Text>() });
        LoadingScreen.AddProgress(canvas);
        return scene;
    }

    /// <summary>
    /// The three buttons add, activate and unload a further scene through one LoadScene, which sits
    /// on the canvas. The EventSystem is there so that the buttons get input.
    /// </summary>
    private static SceneBuilder Bench(string name)
    {
        var (scene, sample, canvas) = (new SceneBuilder(name), new LoadScene(), Widget.Canvas("Canvas", Theme.Lab));
        scene.Add(ShowBench.Create());
        scene.Add(canvas.With(sample).With(new EventSystem()).Object);
        var buttons = canvas.Panel("Sample").AsRow(padding: 8).At(Alignment.Top, y: 16).FitContent();
        buttons.Button("Add", "叠加场景").Calls(sample, nameof(sample.LoadSceneAdd));
        buttons.Button("Activate", "设为当前场景", Emphasis.Secondary).Calls(sample, nameof(sample.SetActiveScene));
        buttons.Button("Unload", "卸载场景", Emphasis.Secondary).Calls(sample, nameof(sample.UnloadScene));
        return scene;
    }

    /// <summary>
    /// Bears LoadScene.SceneName and travels in the trials package, not in the bench's. It brings
    /// no EventSystem, as the bench it is added to has one.
    /// </summary>
    private static SceneBuilder Addition()
    {
        var (scene, canvas) = (new SceneBuilder(LoadScene.SceneName), Widget.Canvas("AddedCanvas", Theme.Lab));
        canvas.Panel("Note").AsRow(padding: 16).At(Alignment.Bottom, y: 24).FitContent().Label("Text", "这条说明来自叠加的场景");
        scene.Add(canvas.Object);
        return scene;
    }
}
