/*
 * Checks how liquid is drawn inside vessels, by looking for its colour at points given in metres.
 * The tests set up a camera and a vessel with the helpers of the base class, change the material's
 * values and capture again. SurfaceAt finds the height of the liquid in a column; the other checks
 * name the lit channels on either side of an expected edge.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Drawing;

public sealed class LiquidDrawingTests : DrawingTest
{
    private static readonly Color Red = Color.Red with { A = 0.7f };
    private static readonly Color Blue = Color.Blue with { A = 0.7f };

    [Fact]
    public void TheSurfaceTiltsWithTheVesselButStaysLevelInWorldMode() => Isolated(() =>
    {
        AddCamera();
        var vessel = Add(Shape.Cylinder(0.06f, 0.2f), LiquidMaterial.Create(Red, 0.08f), new Vector3(0, -0.08f, 0));
        vessel.Transform.EulerAngles = new Vector3(0, 0, 30);
        var tilted = Screenshot("tilted");
        // A tilt of 30° raises the surface by tan 30° for each metre across: over 0.04 m that is
        // 0.023 m.
        Assert.Equal(0.04 * Math.Tan(Math.PI / 6), SurfaceAt(tilted, -0.02f) - SurfaceAt(tilted, -0.06f), 0.003);

        vessel.Material.SetFloat(LiquidMaterial.IsWorld, 1);
        vessel.Material.SetFloat(LiquidMaterial.WorldBase, -0.07f);
        var level = Screenshot("world-mode");
        // In world mode the level counts from the given base, -0.07 + 0.08 = 0.01, at whatever x
        // it is measured.
        Assert.All([-0.09f, -0.04f, 0], x => Assert.Equal(0.01, SurfaceAt(level, x), 0.002));
    });

    [Fact]
    public void TheLevelIsInMetresOfTheWorldAndNoneShowsNothing() => Isolated(() =>
    {
        AddCamera();
        var vessel = Add(Shape.Sphere(0.05f), LiquidMaterial.Create(Red, 0.04f));
        vessel.Transform.LocalScale = new Vector3(2);
        // The vessel is doubled in size but the level is not: the surface stays at 0.04 and does
        // not rise to 0.08.
        Assert.Equal(0.04, SurfaceAt(Run.Capture(), 0), 0.002);

        foreach (var empty in (float[])[0, -0.01f])
        {
            vessel.Material.SetFloat(LiquidMaterial.Level, empty);
            Assert.Equal("", Hue(At(Run.Capture(), 0, -0.05f)));
        }
    });

    [Fact]
    public void TwoLayersMeetAtTheBoundary() => Isolated(() =>
    {
        AddCamera();
        Add(Shape.Cylinder(0.05f, 0.14f), LiquidMaterial.CreateLayered(Red, Blue, totalLevel: 0.1f, boundaryLevel: 0.04f));
        var picture = Screenshot("two-layers");
        // The samples lie 5 mm to either side of the boundary at 0.04 and of the top at 0.1; the
        // first colour is the upper layer.
        Assert.Equal(["B", "R", "R", ""], new[] { 0.035f, 0.045f, 0.09f, 0.105f }.Select(y => Hue(At(picture, 0, y))));
    });

    [Fact]
    public void ABandFillsItsStretchOfATubeWhateverTheLevel() => Isolated(() =>
    {
        AddCamera();
        var tube = Add(Shape.Tube(0.01f, 0, [new(-0.1f, 0, 0), new(0.1f, 0, 0)]), LiquidMaterial.Create(Red, level: 0));
        tube.Material.SetFloat(LiquidMaterial.IsBand, 1);
        // The band is given in parts of the tube's 0.2 m, which starts at -0.1: 0.43 falls at
        // -0.014 and 0.83 at 0.066. The level of 0 must not empty it.
        tube.Material.SetFloat(LiquidMaterial.BandStart, 0.43f);
        tube.Material.SetFloat(LiquidMaterial.BandEnd, 0.83f);
        var picture = Screenshot("band");
        Assert.Equal(["", "R", "R", ""], new[] { -0.02f, -0.01f, 0.06f, 0.07f }.Select(x => Hue(At(picture, x, 0))));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FromAboveTheSurfaceHidesWhatIsUnderItAndNotWhatStandsOut(bool isOrthographic) => Isolated(() =>
    {
        var camera = AddCamera();
        (camera.IsOrthographic, camera.Transform.Position) = (isOrthographic, new Vector3(0, 0.25f, -0.2f));
        // This looks down at 45° on the middle of the liquid's surface.
        camera.Transform.LookAt(new Vector3(0, 0.05f, 0));
        Add(Shape.Cylinder(0.08f, 0.12f), LiquidMaterial.Create(Color.Red, 0.05f));
        Add(Shape.Cylinder(0.01f, 0.1f), Flat(Color.Green));
        var picture = Screenshot("surface");
        Assert.Equal("R", Hue(At(picture, 0.04f, 0.05f, 0.05f)));
        // The front of the rod at a height of 0.04 is under the surface at 0.05 and hidden; at
        // 0.06 it stands out and is green.
        Assert.Equal("R", Hue(At(picture, 0, 0.04f, -0.01f)));
        Assert.Equal("G", Hue(At(picture, 0, 0.06f, -0.01f)));
        // This is the far wall above the liquid, which must stay undrawn; green is ignored, so
        // only red or blue would fail.
        Assert.Equal("", Hue(At(picture, 0, 0.07f, 0.08f) with { G = 0 }));
    });

    /// <summary>
    /// Tries heights from -0.14 to 0.139 in steps of 1 mm, one pixel each on this screen, and takes
    /// the highest that is red. It throws if the column has no liquid.
    /// </summary>
    private static float SurfaceAt(Texture picture, float x) =>
        Enumerable.Range(-140, 280).Select(step => step / 1000f).Last(y => At(picture, x, y).R > 0.3f);
}
