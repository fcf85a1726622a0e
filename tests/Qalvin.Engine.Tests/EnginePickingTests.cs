/*
 * Tests how rays, swept boxes and the pointer find objects, and how the camera maps the world to
 * the screen that the pointer moves on. The ray and sweep tests place colliders around the origin
 * and query Picker directly along +Z. The pointer tests go through a camera instead: they project
 * an object to pixels, then either ask PointerPicking what lies there or send input events and
 * step frames, so that a Counter on the object records what it was told.
 */
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Tests;

public sealed class EnginePickingTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Fact]
    public void ARayFindsTheNearestPickableColliderThatItEnters()
    {
        // The ray starts inside this box and so never enters it, which is why it is no hit.
        Box("around the start", Vector3.Zero);
        Box("ignored", new Vector3(0, 0, 2)).Layer = Layers.IgnoreRaycast;
        Box("far", new Vector3(0, 0, 9));
        // Stretched to 4 along X and then turned about Y, the box lies along the ray from z = 4 to
        // 8, so its near face comes before the far box. A collider that ignored scale or rotation
        // would give another point.
        var turned = Box("turned", new Vector3(0, 0, 6)).Transform;
        (turned.LocalScale, turned.EulerAngles) = (new Vector3(4, 1, 1), new Vector3(0, 90, 0));

        var hit = Picker.Raycast(Ahead)!.Value;

        Assert.Equal("turned", hit.Owner.Name);
        AssertNear(new Vector3(0, 0, 4), hit.Point);
        AssertNear(-Vector3.Forward, hit.Normal);
        Assert.Null(Picker.Raycast(Ahead, reach: 3.9f));
    }

    [Theory]
    [InlineData(0.2f, 0.2f, 1, true)]
    [InlineData(0.6f, 0.6f, 1, false)]
    [InlineData(0.2f, 0.2f, -1, false)]
    public void AMeshIsHitOnlyOnItsFrontFaces(float x, float y, float heading, bool isHit)
    {
        // Seen from -Z the corners run clockwise, which makes that side the front. The point (0.6,
        // 0.6) lies within the triangle's bounds but beyond its slanted edge, as x + y exceeds 1.
        // A heading of -1 starts behind the triangle and meets its back.
        var mesh = new Mesh([Vector3.Zero, Vector3.Up, Vector3.Right], new Vector3[3], null, null, [0, 1, 2]);
        new SceneObject("triangle").Add(new MeshCollider { Mesh = mesh });
        Assert.Equal(isHit, Picker.Raycast(new Ray(new Vector3(x, y, -heading), Vector3.Forward * heading)) is not null);
    }

    [Fact]
    public void ASweepReturnsEverythingItTouchesIncludingStartingOverlaps()
    {
        // Created first but expected last, so the result must be ordered along the sweep and not
        // by creation. Its side lies 0.05 off the sweep's middle line, that of "beside" 0.15.
        Box("far", new Vector3(0.55f, 0, 500));
        Box("overlapping", new Vector3(0, 0, -0.55f));
        Box("behind", new Vector3(0, 0, -2));
        Box("beside", new Vector3(0.65f, 0, 3));
        // Turned by 45 degrees, a unit box reaches 0.707 sideways instead of 0.5, so its corner
        // comes within 0.043 of the middle line.
        Box("corner first", new Vector3(0.75f, 0, 5)).Transform.EulerAngles = new Vector3(0, 0, 45);
        // Its upright bounds reach the middle line, but the slanted side facing the sweep stays
        // well clear, so a test of bounds alone would wrongly report it.
        Box("near only by its bounds", new Vector3(0.7f, 0.7f, 7)).Transform.EulerAngles = new Vector3(0, 0, 45);

        Assert.Equal(
            ["overlapping", "corner first", "far"], Picker.SweepBox(Ahead, new Vector3(0.1f)).Select(hit => hit.Owner.Name));
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 4f / 3)]
    [InlineData(400, 1000, 2)]
    public void ANarrowerWindowShowsTheWideOnesWidthAndMoreAboveAndBelow(int width, int height, float stretch)
    {
        // The stretch is 16/9 divided by the window's own aspect: 1024 x 768 gives 4/3. At 400 x
        // 1000 it would be 4.4, but the expected value stops at 2.
        Screen.Resize(width, height);
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 35, KeepsWidthBelowAspect = 16f / 9 });
        var slope = MathF.Tan(float.DegreesToRadians(35f / 2));
        Assert.Equal(slope * stretch, camera.HalfHeightSlope, 4);

        // What the wide window shows at its right edge, a narrower one shows at its own, until the stretch runs out.
        var edge = camera.WorldToScreenPoint(new Vector3(slope * 16 / 9 * 10, 0, 10)).X;
        // At the full stretch of 2 the point leaves the window: 200 + 16/9 x 1000 / 4 is about
        // 644, in a window 400 wide.
        Assert.Equal(stretch < 2 ? width : width / 2f + 16f / 9 * height / 4, edge, 0);
    }

    [Fact]
    public void QuickClicksAllCountAndAReleaseGoesToThePressedObject()
    {
        var camera = new SceneObject("camera").Add<Camera>();
        var tube = Box("tube", new Vector3(1, 0.5f, 5)).Add<Counter>();
        Input.Send(new InputEvent.PointerMoved(camera.WorldToScreenPoint(tube.Transform.Position).AsVector2()));
        // Even steps press and odd ones release, so 21 changes make 11 presses and 10 releases and
        // leave the button down. All are sent before a frame runs, so none may be merged with
        // another.
        for (var change = 0; change < 21; change++)
            Input.Send(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: change % 2 == 0));
        Input.Send(new InputEvent.PointerMoved(Vector2.Zero));
        Seconds(1);
        Assert.Equal((11, 10, false), (tube.Presses, tube.Releases, tube.IsHovered));
        // The held button counts as one touch, which follows the pointer off the tube.
        Assert.Equal(Vector2.Zero, Assert.Single(Input.Touches).Position);

        // The pointer is no longer over the tube, yet the tube took the press and so gets the
        // release.
        Input.Send(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: false));
        Frames(2);
        Assert.Equal(11, tube.Releases);
        Assert.Empty(Input.Touches);
    }

    /// <summary>A rod a few pixels wide, and behind it a wall that hears nothing: pixels right of the rod's middle.</summary>
    [Theory]
    [InlineData(0, "rod")]
    [InlineData(10, "rod")]
    [InlineData(-10, "rod")]
    [InlineData(18, "wall")]
    public void APressBesideAThinThingTakesItWhereNothingElseWouldHearIt(float beside, string taken)
    {
        Screen.Resize(1024, 768);
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 35 });
        var rod = Box("rod", new Vector3(0, 0, 1)).Add<Counter>().Transform;
        rod.LocalScale = new Vector3(0.004f, 0.2f, 0.004f);
        Box("wall", new Vector3(0, 0, 3)).Transform.LocalScale = new Vector3(4, 4, 0.1f);

        var middle = camera.WorldToScreenPoint(rod.Position).AsVector2();
        // Guards the premise: with a half width of 1 to 3 pixels, a press 10 pixels away misses
        // the rod itself.
        Assert.InRange(camera.WorldToScreenPoint(rod.Position + new Vector3(0.002f, 0, 0)).X - middle.X, 1, 3);
        Assert.Equal(taken, PointerPicking.ObjectAt(middle + new Vector2(beside, 0))?.Name);
    }

    [Fact]
    public void WhatThePointerIsOnKeepsThePressThoughAThinnerThingLiesBeside()
    {
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 35 });
        var flask = Box("flask", new Vector3(0, 0, 2)).Add<Counter>().Transform;
        // Nearer to the camera than the flask but not under the pointer. The flask can hear the
        // press itself, so the allowance for thin things must not apply.
        Box("rod", new Vector3(0.02f, 0, 1)).Add<Counter>().Transform.LocalScale = new Vector3(0.004f, 0.2f, 0.004f);

        var onTheFlask = camera.WorldToScreenPoint(flask.Position).AsVector2();
        Assert.Equal("flask", PointerPicking.ObjectAt(onTheFlask)?.Name);
    }

    private static SceneObject Box(string name, Vector3 position)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.Add<BoxCollider>();
        return box;
    }

    /// <summary>
    /// Makes its object able to hear the pointer. A box without it, such as the wall, still has a
    /// collider but leaves a press to a listener close by.
    /// </summary>
    private sealed class Counter : Component, IPickable
    {
        public int Presses;
        public int Releases;
        public bool IsHovered;

        public void OnPress() => Presses++;

        public void OnRelease() => Releases++;

        public void OnHoverBegin() => IsHovered = true;

        public void OnHoverEnd() => IsHovered = false;
    }
}
