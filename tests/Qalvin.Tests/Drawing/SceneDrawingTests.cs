/*
 * Checks the drawing of whole scenes: outlines, blending, several cameras, light, merged scenery
 * and contact shadows. Most tests place flat shapes before the camera of the base class, capture,
 * and read colours at points in metres. Many change the scene and capture again, because the
 * renderer must notice what has moved, gone or been released. The last one compares a picture
 * patched from frame to frame with one drawn whole.
 */
using System.Runtime.CompilerServices;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Drawing;

public sealed class SceneDrawingTests : DrawingTest
{
    [Fact]
    public void AnOutlineSurroundsGlassAndItsChildrenAndPulsesUntilStopped() => Isolated(() =>
    {
        AddCamera();
        var tube = Add(Shape.Cylinder(0.02f, 0.05f), Palette.Glass);
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Blue), new Vector3(0.1f, 0, 0)).Transform.SetParent(tube.Transform);
        var highlighter = tube.Owner.Add<Highlighter>();
        highlighter.StartFlashing();
        var bright = Screenshot("outline");
        // The tube's radius is 0.02 and the child's edge is at 0.12, so the outer samples lie half
        // a millimetre outside each shape. The glass itself stays free of the outline's yellow.
        Assert.Equal(["RG", "", "RG", "B", ""],
            new[] { -0.0205f, 0, 0.1205f, 0.1f, 0.13f }.Select(x => Hue(At(bright, x, 0.01f))));

        Seconds(0.5f);
        // Half a second later the outline has to be dimmer by at least 0.2 but not yet gone.
        Assert.InRange(At(Run.Capture(), -0.0205f, 0.01f).R, 0.2f, At(bright, -0.0205f, 0.01f).R - 0.2f);
        highlighter.StopFlashing();
        Assert.Equal(Color.Black, At(Run.Capture(), -0.0205f, 0.01f));
    });

    [Fact]
    public void SurfacesBlendFromBackToFrontByTheirMode() => Isolated(() =>
    {
        AddCamera(Color.Gray);
        // Red is nearer to the camera but is added first. Drawn in the order of adding, blue would
        // cover it; sorted from back to front, red wins.
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Red with { A = 0.9f }, BlendMode.Alpha), new Vector3(-0.1f, 0, -0.1f));
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Blue with { A = 0.9f }, BlendMode.Alpha), new Vector3(-0.1f, 0, 0));
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Red, BlendMode.Additive), new Vector3(-0.05f, 0, 0));
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Green, BlendMode.Multiply));
        Add(Shape.Panel(0.04f, 0.04f), Flat(Color.Red with { A = 0.4f }, BlendMode.Cutout), new Vector3(0.05f, 0, 0));
        var picture = Run.Capture();
        Assert.Equal("R", Hue(At(picture, -0.1f, 0)));
        // On grey 80, adding red gives FF8080, multiplying by green leaves 008000, and a cutout
        // with an alpha of 0.4 falls below the cut, so the grey is untouched.
        Assert.Equal(["FF8080FF", "008000FF", "808080FF"], new[] { -0.05f, 0, 0.05f }.Select(x => At(picture, x, 0).ToHex()));
    });

    [Fact]
    public void CamerasDrawByDepthIntoTheirViewportsAndPictures() => Isolated(() =>
    {
        // The greater depth puts it on top, in the lower left 100 by 75 pixels. With an empty
        // layer mask it shows only its green background.
        var inset = AddCamera(Color.Green);
        (inset.Depth, inset.Viewport, inset.LayerMask) = (1, new Rect(0, 0, 0.25f, 0.25f), 0);
        AddCamera(Color.Blue).LayerMask = 1;
        var filming = AddCamera();
        (filming.Target, filming.LayerMask) = (new RenderTexture(64, 64), 1 << 9);
        // Only the filming camera sees layer 9. The panel covers heights from 0 to 0.2, which is
        // the upper half of its picture.
        Add(Shape.Panel(1, 0.2f), Flat(Color.Red), new Vector3(0, 0.1f, 0)).Owner.Layer = 9;
        Add(Shape.Panel(0.1f, 0.1f), new Material { Shading = Shading.Unlit, MainTexture = filming.Target });

        var picture = Screenshot("cameras");
        (int X, int Y)[] pixels = [(50, 30), (350, 250), (200, 175), (200, 125)];
        // The last two pixels lie 25 above and 25 below the middle of the panel that shows the
        // film: red above and black below, so it is also the right way up.
        Assert.Equal(["G", "B", "R", ""], pixels.Select(at => Hue(picture.GetPixel(at.X, at.Y))));
    });

    [Fact]
    public void ALampLightsOnlyWhatIsInRangeAndEmissionNeedsItsKeyword() => Isolated(() =>
    {
        AddCamera();
        // Without ambient light, what is seen comes from the lamp or from emission alone.
        Scenes.Active.Ambient = default;
        var wall = Add(Shape.Panel(0.4f, 0.3f), new Material());
        wall.Owner.Add<Scenery>();
        wall.Material.SetColor(Material.EmissionProperty, Color.Blue);
        new SceneObject("Lamp").Add(new Light { Kind = LightKind.Point, Color = Color.Red, Intensity = 2, Range = 0.08f })
            .Transform.Position = new Vector3(0, 0, -0.02f);
        // At 0.1 m across, the wall is about 0.102 m from the lamp, beyond its range of 0.08. No
        // blue may show yet, although the emission colour is already set.
        Assert.Equal(("R", ""), (Hue(At(Run.Capture(), 0, 0)), Hue(At(Run.Capture(), 0.1f, 0))));

        wall.Material.SetKeyword(Material.EmissionKeyword, true);
        Assert.Equal("B", Hue(At(Run.Capture(), 0.1f, 0)));
    });

    [Fact]
    public void MergedSceneryCanStillBeMovedHiddenAndReleased() => Isolated(() =>
    {
        AddCamera();
        var door = Add(Shape.Panel(0.05f, 0.05f), Flat(Color.Red));
        // Scenery is merged for drawing, so each change below must reach the merged result as well
        // as the object.
        door.Owner.Add<Scenery>();
        Assert.Equal(("R", ""), Seen());
        door.Transform.Position = new Vector3(0.1f, 0, 0);
        Assert.Equal(("", "R"), Seen());
        (door.Transform.Position, door.Enabled) = (Vector3.Zero, false);
        Assert.Equal(("", ""), Seen());
        door.Enabled = true;
        Assert.Equal(("R", ""), Seen());
        // The renderer is still enabled here; releasing the mesh alone has to make the door
        // vanish.
        door.Mesh?.Release();
        Assert.Equal(("", ""), Seen());

        (string, string) Seen() => (Hue(At(Run.Capture(), 0, 0)), Hue(At(Run.Capture(), 0.1f, 0)));
    });

    [Fact]
    public void WhatWasDrawnIsNotKeptAliveAfterItsScene() => Isolated(() =>
    {
        var drawn = DrawAndUnload();
        // The renderer gets two frames to let go of the unloaded scene before the collection.
        Frames(2);
        GC.Collect();
        Assert.False(drawn.IsAlive);
        AddCamera(Color.Blue);
        Assert.Equal(Color.Blue, At(Run.Capture(), 0, 0));

        // Kept out of line so that its locals, which refer to the object, are off the stack when
        // the garbage collector runs; otherwise they could keep it alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference DrawAndUnload()
        {
            AddCamera();
            var thing = Add(Shape.Panel(0.1f, 0.1f), Flat(Color.Red)).Owner.Add<Scenery>();
            Run.Capture();
            Scenes.UnloadAll();
            return new WeakReference(thing.Owner);
        }
    });

    [Fact]
    public void AShadowFollowsItsObjectAndFadesAsItIsLifted() => Isolated(() =>
    {
        var camera = AddCamera();
        // The camera looks straight down from 1 m, so x still runs across the picture and the
        // floor fills it.
        camera.Transform.SetPose(Vector3.Up, Quaternion.Euler(90, 0, 0));
        Add(Shape.Box(1, 0.1f, 1), Flat(Color.White), new Vector3(0, -0.1f, 0)).Owner.Add<Scenery>();
        // The bottle is fully transparent, so a darker spot on the white floor can only be its
        // shadow.
        var bottle = Add(Shape.Cylinder(0.02f, 0.05f), Flat(Color.Clear, BlendMode.Alpha)).Owner.Add<ContactShadow>().Transform;
        var standing = At(Run.Capture(), 0, 0).R;
        Assert.InRange(standing, 0.2f, 0.6f);

        bottle.Position = new Vector3(0.1f, 0.05f, 0);
        var picture = Run.Capture();
        Assert.Equal(Color.White, At(picture, 0, 0));
        // Lifted by 5 cm the shadow must be paler by at least 0.1 than when the bottle stood, yet
        // still visible.
        Assert.InRange(At(picture, 0.1f, 0).R, standing + 0.1f, 0.95f);
    });

    [Fact]
    public void APictureThatIsPatchedFrameByFrameEqualsOneDrawnWhole() => Isolated(() =>
    {
        Screen.Resize(640, 360);
        Scenes.Active.Adopt([ShowBench.Create()]);
        using var window = GlWindow.OpenOffScreen();
        using var compositor = new Compositor(window.GL);
        // This buffer is never cleared between the rounds, so what a change leaves behind would
        // still be in it when the pictures are compared.
        using var screen = new FrameBuffer(window.GL, Screen.Width, Screen.Height);
        var place = Room.OnBench(0.1f, -0.2f).Position;
        var thing = Add(Shape.Cylinder(0.02f, 0.05f), LiquidMaterial.Create(Color.Red, 0.02f), place);
        thing.Owner.Add<ContactShadow>();
        var text = new SceneObject("Text", thing.Transform).Add(new TextMesh { Text = "WWW 25℃" });
        var lines = new SceneObject("Lines").Add<LineRenderer>();
        var smoke = new SceneObject("Smoke", thing.Transform).Add(new ParticleEmitter { Main = new() { StartSpeed = 0.2f } });
        Seconds(0.5f);
        compositor.Capture(withUI: true);

        // The order matters: the first line is drawn from where the object has just moved to, and
        // the smoke is removed before the object itself is hidden.
        Action[] changes =
        [
            () => thing.Transform.Position += new Vector3(0.05f, 0.02f, 0),
            () => thing.Material.SetFloat(LiquidMaterial.Level, 0.04f),
            () => text.Text = "1",
            () => lines.Points = [thing.Transform.Position, thing.Transform.Position + new Vector3(0.05f)],
            // Wider than the part of the picture that is drawn smoothly at a time.
            () => lines.Points = [place - new Vector3(0.3f, 0, 0), place + new Vector3(0.3f, 0, 0)],
            smoke.Owner.DestroyNow,
            () => thing.Enabled = false,
        ];
        foreach (var (step, change) in changes.Index())
        {
            change();
            Frames();
            compositor.Draw(screen.Handle);
            // Draw updates the kept buffer, while Capture gives the reference. Channels may differ
            // by up to 8 of 255 levels.
            var differing = screen.Read().Pixels.Zip(compositor.Capture(withUI: true).Pixels, (a, b) => Math.Abs(a - b) > 8);
            // The step is compared along with the count so that a failure names the change that
            // caused it.
            Assert.Equal((step, 0), (step, differing.Count(differs => differs)));
        }
    });
}
