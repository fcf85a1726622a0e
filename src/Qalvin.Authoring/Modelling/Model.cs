using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Modelling;

/// <summary>
/// Builds a dormant object tree. The shapes added to a model or to one of its parts become that object's one mesh, with a
/// material slot for each material in the order of first use.
/// </summary>
public sealed class Model
{
    private readonly List<(Material Material, Shape Shape)> pieces = [];
    private readonly List<Model> parts = [];
    private bool isHidden;
    private float? colliderMargin;

    public Model(string name)
        : this(SceneObject.Dormant(name))
    {
    }

    private Model(SceneObject node) => Node = node;

    /// <summary>The object being built, for components and ready-made children.</summary>
    public SceneObject Node { get; }

    private Bounds? Extent =>
        pieces.Count == 0 ? null : pieces.Select(piece => piece.Shape.Bounds).Aggregate((a, b) => a.Union(b));

    public Model Add(Shape shape, Finish finish)
    {
        if (shape.Triangles.Count > 0)
            pieces.Add((finish.Material, shape.Tinted(finish.Tint)));
        return this;
    }

    /// <summary>
    /// A child that moves or is shown on its own. It turns about its pose, and its shapes are given from there.
    /// </summary>
    /// <returns>The child's builder.</returns>
    public Model Part(string name, Pose at)
    {
        parts.Add(new Model(at.Place(SceneObject.Dormant(name), Node)));
        return parts[^1];
    }

    /// <inheritdoc cref="Part(string, Pose)"/>
    public Model Part(string name, float x = 0, float y = 0, float z = 0) => Part(name, new Pose(x, y, z));

    /// <summary>An empty child that names a place or a pivot.</summary>
    public Model Marker(string name, Pose at)
    {
        Part(name, at);
        return this;
    }

    /// <inheritdoc cref="Marker(string, Pose)"/>
    public Model Marker(string name, float x, float y, float z, float yaw = 0) => Marker(name, new Pose(x, y, z, yaw));

    /// <summary>
    /// A child that shows liquid in a cavity (see <see cref="Profile.Filling"/>), with level 0 at its lowest point.
    /// </summary>
    public Model Liquid(string name, Shape cavity, Color color, float level = 0) =>
        Liquid(name, cavity, LiquidMaterial.Create(color, level));

    /// <inheritdoc cref="Liquid(string, Shape, Color, float)"/>
    public Model Liquid(string name, Shape cavity, Material liquid)
    {
        var bottom = cavity.Bounds.Min.Y;
        Part(name, y: bottom).Add(cavity.At(0, -bottom, 0), liquid);
        return this;
    }

    /// <summary>A dark window in this model, facing -Z, and before it a child with glowing text that scripts can write.</summary>
    /// <returns>The text.</returns>
    public TextMesh Display(string name, string text, float width, float height, Pose at, Color? color = null)
    {
        var bezel = Shape.Box(width + 0.004f, height + 0.004f, 0.002f, bevel: 0.001f);
        Add(bezel.At(0, -height / 2 - 0.002f, 0).At(at), Palette.Rubber);
        Add(Shape.Panel(width, height).At(0, 0, -0.0013f).At(at), Palette.Screen);
        var reading = new TextMesh { Text = text, Size = 0.85f * height, Color = color ?? Palette.RedDigits, IsBold = true };
        return Part(name, at * new Vector3(0, 0, -0.002f)).Node.Add(reading);
    }

    /// <summary>Starts with its own mesh switched off.</summary>
    public Model Hidden()
    {
        isHidden = true;
        return this;
    }

    /// <summary>Starts inactive, with all its children.</summary>
    public Model Inactive()
    {
        Node.SetActive(false);
        return this;
    }

    /// <summary>Fits a box collider around this object's own shapes; a margin makes a small thing easier to hit.</summary>
    public Model Pickable(float margin = 0)
    {
        colliderMargin = margin;
        return this;
    }

    /// <summary>Gives it a box collider of one's own choice, as when a fitted one would cover a switch.</summary>
    public Model Pickable(Vector3 min, Vector3 max)
    {
        Node.Add(new BoxCollider { Center = (min + max) / 2, Size = max - min });
        return this;
    }

    /// <inheritdoc cref="ContactShadow"/>
    public Model Shadow(float strength = 0.5f, bool isRound = true)
    {
        Node.Add(new ContactShadow { Strength = strength, IsRound = isRound });
        return this;
    }

    /// <summary>Makes the meshes of this model and its parts; call it once, on the root.</summary>
    public SceneObject Build()
    {
        if (Extent is { } extent)
        {
            var slots = pieces.GroupBy(piece => piece.Material, piece => piece.Shape).ToArray();
            var renderer = Node.Add(new MeshRenderer { Mesh = ToMesh([.. slots.Select(Shape.Join)]), Enabled = !isHidden });
            renderer.SharedMaterials = [.. slots.Select(slot => slot.Key)];
            if (colliderMargin is { } margin)
                Pickable(extent.Min - new Vector3(margin), extent.Max + new Vector3(margin));
        }
        parts.ForEach(part => part.Build());
        return Node;
    }

    private Mesh ToMesh(Shape[] slots)
    {
        var vertices = new List<Vertex>();
        var triangles = new List<int[]>();
        foreach (var shape in slots)
        {
            triangles.Add([.. shape.Triangles.Select(index => index + vertices.Count)]);
            vertices.AddRange(shape.Vertices);
        }
        var (positions, normals) = (Each(vertex => vertex.Position), Each(vertex => vertex.Normal));
        var colors = vertices.All(vertex => vertex.Color == Color.White) ? null : Each(vertex => vertex.Color);
        return new Mesh(positions, normals, Each(vertex => vertex.Uv), colors, [.. triangles]) { Name = Node.Name };

        T[] Each<T>(Func<Vertex, T> part) => [.. vertices.Select(part)];
    }
}
