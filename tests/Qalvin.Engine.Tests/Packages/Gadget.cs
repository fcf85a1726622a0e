/*
 * Builds one object tree that exercises saving and loading, and checks a copy of it. Sample makes
 * a dormant root whose gadget holds values of many kinds; AssertIsSample compares a live copy with
 * the same literals, so the two must be changed together. Wake and Start write to the static
 * Events list, which outlives any one gadget. Quad supplies a small mesh, and Recipe is an asset
 * that can refer to other assets.
 */
using Qalvin.Authoring;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Tests.Packages;

/// <summary>A component with a member of every kind that can be saved, and some that cannot.</summary>
public sealed class Gadget : Component
{
    public Gadget? Partner;
    public SceneObject? Template;
    public Recipe? Recipe;
    public Stage[] Stages = [];
    public Dictionary<Layer, List<Vector3>> Paths = [];
    public Dictionary<Transform, float> Weights = [];
    public Action? Callback;
    [NotSaved] public int Scratch;
    [Saved] private float limit;

    /// <summary>
    /// Runs before the first gadget is made or a static member is used, so the assembly's types are
    /// registered by then.
    /// </summary>
    static Gadget() => PackageTypes.Register(typeof(Gadget).Assembly);

    public enum Layer { Oil = 1, Water = 2 }

    public static List<string> Events { get; } = [];

    public Signal<int> Rung { get; } = new();

    /// <summary>
    /// The setter appends a mark, which exposes a restore that goes through it: Sample stores 外!,
    /// and a copy filled by the setter would hold 外!! and fail AssertIsSample.
    /// </summary>
    public string Label { get; set => field = value + "!"; } = "";

    public List<int> Heard { get; } = [];

    public bool HadPartnerOnWaking { get; private set; }

    /// <summary>A root whose gadget and its child's refer to each other.</summary>
    public static SceneObject Sample()
    {
        var (outer, inner) = (new Gadget { Label = "外", Scratch = 5, limit = float.PositiveInfinity }, new Gadget());
        var root = SceneObject.Dormant("Root").At(1, 2, 3).Turned(10, 20, 30).Tagged("Sample").With(outer);
        RectTransform.Create("Panel", root.Transform).Pin(Alignment.TopLeft, new Vector2(4, -5), new Vector2(60, 70));
        root.Child("Inner").At(0, 0, 1).OnLayer(7).With(inner).Child("Hidden").Inactive();
        (outer.Partner, inner.Partner) = (inner, outer);
        outer.Stages = StagesFor(inner.Owner);
        outer.Paths[Layer.Water] = [new Vector3(0.1f, -1e-9f, 3e20f)];
        outer.Weights[inner.Transform] = 2;
        outer.Callback = () => { };
        outer.Rung.Bind(inner, nameof(Hear));
        outer.Rung.Bind(inner, nameof(Hear), 9);
        return root;
    }

    /// <summary>Checks a live copy of <see cref="Sample"/>.</summary>
    public static void AssertIsSample(SceneObject root)
    {
        var (outer, inner) = (root.Get<Gadget>()!, root.Transform.Find("Inner")!.Get<Gadget>()!);
        Assert.Equal((inner, outer, true), (outer.Partner, inner.Partner, outer.HadPartnerOnWaking));
        Assert.Equal(("外!", 0, float.PositiveInfinity, null), (outer.Label, outer.Scratch, outer.limit, outer.Callback));
        Assert.Equal(StagesFor(inner.Owner), outer.Stages);
        Assert.Equal([new Vector3(0.1f, -1e-9f, 3e20f)], outer.Paths[Layer.Water]);
        Assert.Equal(2, outer.Weights[inner.Transform]);
        Assert.Equal(("Sample", 7, false), (root.Tag, inner.Owner.Layer, inner.Transform.Children[0].Owner.IsActiveSelf));
        // Inner lies at (0, 0, 1) inside the root, so its world position is the root's position
        // plus the turned forward vector; the tolerance allows for float rounding.
        var place = new Vector3(1, 2, 3) + Quaternion.Euler(10, 20, 30) * Vector3.Forward;
        Assert.True(Vector3.Distance(place, inner.Transform.Position) < 1e-5f);

        // The panel is created before Inner in Sample, so this index also checks that the order of
        // children is kept.
        var panel = Assert.IsType<RectTransform>(root.Transform.Children[0]);
        Assert.Equal((new Vector2(4, -5), new Vector2(60, 70)), (panel.AnchoredPosition, panel.Size));
        // One binding passes the raised 3 on and the other its fixed 9. Heard keeps growing, so a
        // second check of the same copy would fail.
        outer.Rung.Raise(3);
        Assert.Equal([3, 9], inner.Heard);
    }

    public static Mesh Quad() => new(
        [new(0, 0, 0), new(0, 1, 0), new(2, 1, 0), new(2, 0, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0.25f)],
        [Color.Red, Color.Green, Color.Blue, Color.Clear],
        [0, 1, 2],
        [0, 2, 3]);

    protected override void Wake()
    {
        // False when Partner is null or its owner inactive, so the true that AssertIsSample
        // expects shows that references were restored before Wake ran.
        HadPartnerOnWaking = Partner is { Owner.IsActive: true };
        Events.Add($"wake {Owner.Name}");
    }

    protected override void Start() => Events.Add($"start {Owner.Name}");

    private static Stage[] StagesFor(SceneObject target) =>
        [new(target, Color.Hex(0x123456), new Rect(1, 2, 3, 4), 0.1f), new(null, default, default, null)];

    public void Hear(int number) => Heard.Add(number);

    public sealed record Stage(SceneObject? Target, Color Tint, Rect Area, float? Seconds);
}

/// <summary>A lab's own kind of asset.</summary>
public sealed class Recipe : Asset
{
    public Recipe? Next;
    public List<Asset> Ingredients = [];
}
