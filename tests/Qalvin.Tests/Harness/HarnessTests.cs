using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Settings;

namespace Qalvin.Tests.Harness;

/// <summary>A journey proves something only if it cannot do what a student cannot.</summary>
public sealed class HarnessTests : Journey
{
    [Fact]
    public void AClickScrollsToItsTargetAndRefusesWhatAStudentCannotReach() => Isolated(() =>
    {
        var canvas = Widget.Canvas("Canvas", Theme.Lab).With(new EventSystem());
        var list = canvas.ScrollList("List").Size(400, 300).At(Alignment.Center);
        var clicked = new List<int>();
        foreach (var number in Enumerable.Range(1, 30))
        {
            var row = list.Content.Row($"Row{number}");
            row.Label("Name", $"<b>实验</b>{number}");
            row.Button("Get", "下载").Get<Button>().Clicked.Add(() => clicked.Add(number));
        }
        canvas.Button("Off", "停用").Disabled().Size(100, 40).At(Alignment.TopLeft);
        var hidden = canvas.Button("Hidden", "隐藏").Hidden();
        var far = canvas.Button("Far", "远处").Size(100, 40).At(Alignment.Center, 2000);
        var sheet = canvas.Box("Sheet", Color.White).Fill().Hidden();
        Open(canvas.Object);

        Assert.False(Sees("实验27"));
        Click(Beside("实验27", "下载"));
        Click("Row2/Get");
        Assert.Equal([27, 2], clicked);

        AssertRefused("停用", "is disabled");
        AssertRefused(hidden.Object, "is hidden");
        AssertRefused(far.Object, "is off the screen");
        AssertRefused("没有", "is nowhere");
        sheet.Object.SetActive(true);
        AssertRefused("Row2/Get", "is covered by /Canvas/Sheet");
        Assert.Empty(VisibleTexts);
    });

    [Fact]
    public void AThingInTheSceneIsPressedAtTheMiddleOfWhatShows() => Isolated(() =>
    {
        new SceneObject("Camera").Add<Camera>();
        var tray = Box("Tray", distance: 5);
        Assert.True(Vector2.Distance(Screen.Size / 2, PointOf(tray)) < 4);

        // Lit up, the tray is aimed at the middle of its outline, where a lid that is picked on its own takes the press;
        // nothing looks for a point beside it. Unlit, it is aimed at the middle of the most of it that shows.
        var lid = Box("Lid", distance: 4.9f);
        lid.Transform.SetParent(tray.Transform);
        lid.Transform.LocalScale = new Vector3(0.5f);
        var light = tray.Add<Highlighter>();
        light.StartFlashing();
        AssertRefused(tray, "it meets /Tray/Lid");
        light.StopFlashing();
        Assert.Equal(tray, PointerPicking.ObjectAt(PointOf(tray)));

        Box("Wall", distance: 3).Transform.LocalScale = new Vector3(3);
        AssertRefused(tray, "is not in view");
        AssertRefused(new SceneObject("Marker").Add<BoxCollider>().Owner, "draws nothing");
    });

    /// <summary>The sweep's measure of a step's target: half of it in the window and clear of all that is drawn over it.</summary>
    [Fact]
    public void TheSweepCountsWhatShowsPastTheWindowsEdgeAndThroughTheInterface() => Isolated(() =>
    {
        Screen.Resize(1280, 720);
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        var canvas = Widget.Canvas("Canvas", Theme.Lab);
        // A strip that lets presses through still hides what lies beneath it.
        var strip = canvas.Box("Strip", Color.Hex(0x14202B)).Size(2000, 390).At(Alignment.Bottom).Hidden();
        strip.Get<Graphic>().RaycastTarget = false;
        var dot = canvas.Box("Dot", Color.White).Size(6, 6).At(Alignment.Center).Hidden();
        Open(canvas.Object);
        var tray = Box("Tray", distance: 5);
        Frames();
        Assert.Null(OutOfSight(tray));

        // Where the window's right edge lies, 5 m away: the tray is a metre wide.
        var (middle, metre) = (camera.WorldToScreenPoint(new Vector3(0, 0, 5)).X, camera.WorldToScreenPoint(new Vector3(1, 0, 5)).X);
        var edge = (Screen.Size.X - middle) / (metre - middle);
        tray.Transform.Position = new Vector3(edge + 0.3f, 0, 5);
        Assert.Contains("80% lies off the screen", OutOfSight(tray));
        tray.Transform.Position = new Vector3(edge - 0.2f, 0, 5);
        Assert.Null(OutOfSight(tray));

        tray.Transform.Position = new Vector3(0, 0, 5);
        strip.Object.SetActive(true);
        Assert.Contains("covered by /Canvas/Strip", OutOfSight(tray));
        strip.Object.SetActive(false);

        // Most of a small thing is not enough: a dot over a corner of it is too much.
        tray.Transform.LocalScale = new Vector3(0.1f);
        dot.Object.SetActive(true);
        Assert.Contains("one so small must show whole", OutOfSight(tray));
    });

    [Fact]
    public void RequestsTakeNoSimulatedTimeUnlessTheyAreStalled() => Isolated(() =>
    {
        StartClient(scene: null);
        var page = new Uri(new Uri(Deployment.Current.ServerAddress), "page").AbsoluteUri;
        Assert.Equal(404, Finish(WebRequest.Get(page), seconds: 0.05f).Status);

        var stall = Stall("page");
        Assert.Equal("Request timeout", Finish(WebRequest.Get(page, timeout: 5), seconds: 6).Error);
        var held = WebRequest.Get(page);
        Seconds(10);
        Assert.False(held.IsDone);
        stall.Dispose();
        Assert.Equal(404, Finish(held, seconds: 0.05f).Status);

        StopPlatform();
        Assert.Equal(RequestResult.NetworkError, Finish(WebRequest.Get(page)).Result);
    });

    [Fact]
    public void AScenePhotographedInAnotherProcessComesBackAsAPicture() => Isolated(() =>
    {
        var scene = new SceneBuilder("Cover");
        scene.Add("Camera").Add(new Camera { Background = CameraBackground.Color, BackgroundColor = Color.Hex(0x1F6FEB) });

        var picture = Texture.Decode(Photographer.Photograph(scene, 64, 48));

        Assert.Equal((64, 48, Color.Hex(0x1F6FEB)), (picture?.Width, picture?.Height, picture?.GetPixel(30, 20)));
        Assert.Contains("no rehearsal", Assert.Throws<InvalidOperationException>(() => Rehearsal.Play(Refuse, [])).Message);
    });

    private static byte[] Refuse(Rehearsal rehearsal)
    {
        Guard.Run(() => throw new InvalidOperationException("no rehearsal today"));
        return [];
    }

    private static void Open(SceneObject root) => Scenes.Active.Adopt([root]);

    /// <summary>A square a metre across that faces the camera, drawn and picked.</summary>
    private static SceneObject Box(string name, float distance)
    {
        Vector3[] corners = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)];
        var box = new SceneObject(name).Add(new BoxCollider { Size = new Vector3(1, 1, 0.01f) }).Owner;
        box.Add(new MeshRenderer { Mesh = new Mesh(corners, [.. corners.Select(_ => -Vector3.UnitZ)], null, null, [0, 1, 2, 0, 2, 3]) });
        box.Transform.Position = new Vector3(0, 0, distance);
        return box;
    }

    private void AssertRefused(Target target, string reason) =>
        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Click(target)).Message);
}
