/*
 * Checks generated solids by measuring their triangles instead of comparing stored vertices. A
 * table pairs each named shape with the volume it should enclose, and one theory runs over its
 * keys, testing closed edges, outward normals and volume in turn. The other tests build their own
 * profiles: one samples a label against the wall it wraps, one asks a cone how high a given volume
 * stands in it.
 */
using Qalvin.Authoring.Modelling;

namespace Qalvin.Engine.Tests;

public class EngineModellingTests
{
    /// <summary>
    /// Must stay above Solids: static initializers run in textual order, and the table already
    /// calls methods on both profiles.
    /// </summary>
    private static readonly Profile Cup = new((0, 0), (0.03f, 0, 0.005f), (0.03f, 0.08f));
    private static readonly Profile Flask =
        new([.. Corner.Arc(0, 0.04f, 0.04f, -90, 65), (0.012f, 0.08f, 0.01f), (0.012f, 0.12f)]);

    // Volumes in millilitres, from the formulas for the ideal solids.
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Shape.Box(0.1f, 0.2f, 0.05f), 1000),
        ["bevelled box"] = (Shape.Box(0.1f, 0.2f, 0.05f, bevel: 0.01f), 971),
        ["mirrored cone"] = (Shape.Cone(0.05f, 0, 0.1f).Turned(20, 30, 40).Scaled(-1, 2, 1), 524),
        ["sphere"] = (Shape.Sphere(0.05f), 524),
        ["torus"] = (Shape.Torus(0.1f, 0.02f), 790),
        ["ring"] = (Shape.Ring(0.03f, 0.05f, 0.1f), 503),
        ["bent tube"] =
            (Shape.Tube(0.01f, 0.05f, [new(0, 0, 0), new(0, 0.2f, 0), new(0.2f, 0.2f, 0), new(0.2f, 0.2f, 0.2f)]), 175),
        ["concave plate"] = (Shape.Extrude(0.01f, (0, 0), (0, 0.2f), (0.1f, 0.2f), (0.1f, 0.1f), (0.2f, 0.1f), (0.2f, 0)), 300),
        ["cup"] = (Cup.Hollow(0.002f), 33.5f),
        ["cup with rim and spout"] = (Cup.Hollow(0.002f, rim: 0.0013f).Spouted(0.005f, 0.012f), 34),
        ["filling of a cup"] = (Cup.Filling(0.002f, top: 0.05f), 116),
        ["filling of a flask"] = (Flask.Filling(0.001f), 261),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedFaceOutwardsAndHaveTheirVolume(string name)
    {
        var (shape, volume) = Solids[name];
        var triangles = shape.Triangles.Select(index => shape.Vertices[index]).Chunk(3).ToArray();

        // Each triangle gives three directed edges, the last leading back to its first corner.
        var edges = triangles
            .SelectMany(corners => corners.Select((corner, i) => (From: Snap(corner), To: Snap(corners[(i + 1) % 3]))));
        // Neighbouring triangles walk their shared edge in opposite directions, so in a closed
        // mesh each edge also occurs reversed. An edge left over borders a hole or a flipped
        // triangle.
        Assert.Empty(edges.Except(edges.Select(edge => (edge.To, edge.From))));
        Assert.All(triangles, corners =>
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, Area(corners)) > 0)));
        // Sums the signed tetrahedra between the origin and each triangle, then turns cubic metres
        // into millilitres: 0.1 x 0.2 x 0.05 gives 0.001, so 1000. Inward winding would make the
        // sum negative.
        var enclosed = triangles.Sum(corners => Vector3.Dot(corners[0].Position, Area(corners))) / 3 * 1e6f;
        Assert.InRange(enclosed, 0.95f * volume, 1.02f * volume);

        // Cuts positions to a grid of 0.00001 so that corners differing by rounding compare equal.
        // The odd .37 keeps multiples of the step off a cell's border: 0.05 becomes 15000.37, then
        // 15000.
        static (int, int, int) Snap(Vertex corner) =>
            corner.Position * 1e5f + new Vector3(10_000.37f) is var at ? ((int)at.X, (int)at.Y, (int)at.Z) : default;

        static Vector3 Area(Vertex[] corners) =>
            Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position) / 2;
    }

    /// <summary>A label wrapped round a bottle lies wholly outside its wall, between its corners too, or the wall shows through.</summary>
    [Theory]
    [InlineData(0.11f, 80)]
    [InlineData(0.07f, 100)]
    [InlineData(0.02f, 160)]
    public void ALabelClearsTheRoundWallEverywhere(float radius, float degrees)
    {
        var body = new Profile((0, 0), (radius, 0), (radius, 0.4f), (0, 0.4f));
        var label = body.Patch(0.1f, 0.3f, degrees);
        var triangles = label.Triangles.Select(index => label.Vertices[index].Position).Chunk(3);

        // Each triangle's middle and the middles of its edges: where a flat piece sags furthest towards the axis.
        var points = triangles.SelectMany(corners => new[]
        {
            (corners[0] + corners[1] + corners[2]) / 3, (corners[0] + corners[1]) / 2, (corners[1] + corners[2]) / 2,
            (corners[2] + corners[0]) / 2,
        });
        Assert.All(points, point => Assert.InRange(new Vector2(point.X, point.Z).Length(), radius + 0.0001f, radius + 0.002f));
    }

    [Fact]
    public void LevelsFollowTheVolumeOfTheProfile()
    {
        // At height 0.05 this cone is 0.025 in radius and holds pi x 0.025² x 0.05 / 3, or 32.72
        // ml.
        var cone = new Profile((0, 0), (0.05f, 0.1f));

        Assert.Equal(0.05f, cone.LevelOf(millilitres: 32.72f), 0.0002f);
        // The full cone holds about 262 ml, so a larger volume stops at the top.
        Assert.Equal(0.1f, cone.LevelOf(millilitres: 1000));
    }
}
