/*
 * Packs one bundle, page.assetbundle, with the page scene, the cover scene and a text table of
 * addresses. Pack calls Page and Cover, which only describe their scenes as builders, and the
 * package writer takes the results. Page makes the root with the hosting component and an error
 * dialog whose buttons call back into that component. Cover makes the loader, the panel manager
 * and the loading screen.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Resources;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Teaching;
using Qalvin.LabEntry.Web;
using Qalvin.Scene.Viewer;

namespace Qalvin.Content.Web;

/// <summary>The built-in scenes of a lab that a web page starts, and the table of what they load.</summary>
internal sealed class PageScenes : IContentUnit
{
    private const int CanvasID = 1, PanelParentID = 5;

    public void Pack(ContentOutput output)
    {
        // One entry to a line, as key|package. The raw string drops the indentation, so each line
        // starts with its key.
        var addresses = $"""
            {PackageLoader.FontKey}|{PagePackages.Font}
            {PackageLoader.SchematicKey}|{LoadLabSceneControl.SchematicPackage}
            {PackageLoader.InterfaceKey}|{PackageLoader.InterfacePackage}
            {PackageLoader.SceneKey}|{PagePackages.Scene}
            """;
        output.BuiltIn.Write(new PackageWriter("page.assetbundle")
            .Add(Page()).Add(Cover()).Add(PackageLoader.AddressTable, new TextAsset(addresses)));
    }

    /// <summary>One root, which stays through every later scene.</summary>
    private static SceneBuilder Page()
    {
        // The component is made before the root because the root carries it and both buttons bind
        // to this same instance.
        var (scene, page) = (new SceneBuilder(HostingPage.SceneName), new HostingPage());
        var root = scene.Add("HostingPage")
            .With(new Config(), new IEnumeratorTool(), new AssetsManager(), new InputActionTools(), page);

        var sheet = Widget.Canvas("PageCanvas", Theme.Lab, root.Transform, OverlayOrder.WebView).Child("Error");
        var box = sheet.Dialog("Box", "无法开始实验");
        // With rich text off, angle brackets in a message show as they are instead of being read
        // as tags.
        sheet.With(new ErrorLoadTest { errorinfo = box.Label("Text").Set<Text>(text => text.IsRich = false).Get<Text>() });
        var buttons = box.Row("Buttons", Alignment.Right);
        buttons.Button("Close", "关闭", Emphasis.Secondary).Calls(page, nameof(page.Close));
        buttons.Button("Retry", "重试", icon: Icon.Refresh).Calls(page, nameof(page.Reload));
        return scene;
    }

    private static SceneBuilder Cover()
    {
        var scene = new SceneBuilder(HostingPage.CoverScene);
        var kind = new LoadSceneControl { thissceneindex = LoadSceneControl.CoverScene };
        scene.StartFirst(kind).Add("Loader")
            .With(kind, new GetPathInWeb(), new GetDataInfo(), new LoadTeachInfo(), new LoadAssetBundle());
        scene.Add("UIPanelManager").With(new ObjID { ID = UIPanelManager.ObjectID }, new UIPanelManager());
        // Child returns the new object, so the second ID and the delayed reveal land on "Panels",
        // not on the canvas.
        LoadingScreen.AddTo(scene, hasStartCover: true).With(new ObjID { ID = CanvasID })
            .Child("Panels").With(new ObjID { ID = PanelParentID }).With(new DelayedReveal());
        return scene;
    }
}
