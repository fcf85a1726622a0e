using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>One named piece of <see cref="BakedScenery"/>, described in its own space.</summary>
public sealed class Fixture
{
    /// <summary>Shade is kept in vertices, so they should be no further apart than this (metres).</summary>
    private const float Cell = 0.3f;

    private List<(Shape Shape, Finish Finish)> painted = [];

    internal Fixture(Model model) => Model = model;

    /// <summary>For what shines or glows, and so is not baked.</summary>
    public Model Model { get; }

    /// <summary>In the space of the scenery.</summary>
    internal List<Bounds> Solids { get; } = [];

    /// <summary>Like <see cref="Shape.Box"/>, with enough vertices on its faces to carry shade.</summary>
    public static Shape Block(float width, float height, float depth) => Shape.DividedBox(width, height, depth, Cell);

    /// <summary>Adds a matt surface, whose light is baked.</summary>
    public Fixture Paint(Shape shape, uint color) => Paint(shape, Palette.Glow(color));

    /// <param name="finish">One that takes no light of its own.</param>
    public Fixture Paint(Shape shape, Finish finish)
    {
        painted.Add((shape, finish));
        return this;
    }

    /// <summary>A box that shades its surroundings and has a collider.</summary>
    public Fixture Solid(Vector3 min, Vector3 max)
    {
        Model.Pickable(min, max);
        Solids.Add(Bounds.Between(min, max).Transformed(Model.Node.Transform.LocalToWorld));
        return this;
    }

    internal void Drop(Func<Ray, bool> isCovered) =>
        painted = painted.ConvertAll(piece => piece with { Shape = piece.Shape.Without(vertex => isCovered(Outwards(vertex))) });

    internal void Bake(Func<Ray, float> light)
    {
        foreach (var (shape, finish) in painted)
            Model.Add(shape.Shaded(vertex => light(Outwards(vertex))), finish);
    }

    /// <summary>The normal, from just off the surface, in the space of the scenery.</summary>
    private Ray Outwards(Vertex vertex)
    {
        var place = Model.Node.Transform;
        return new Ray(place.TransformPoint(vertex.Position + vertex.Normal * 0.01f), place.TransformDirection(vertex.Normal));
    }
}
