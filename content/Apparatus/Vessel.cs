using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus;

/// <summary>The form of a piece of turned glassware, from which an instrument's model is begun.</summary>
public sealed record Vessel(string Name, Profile Outside, float Wall)
{
    /// <summary>How far a lip reaches out on the -X side; 0 for none.</summary>
    public float Spout { get; init; }

    public Graduation? Scale { get; init; }

    public Finish Glass { get; init; } = Palette.Glass;

    /// <summary>Adds what else belongs to it, such as a foot or a label.</summary>
    public Action<Model>? Details { get; init; }

    public float Height => Outside.Top;

    public float MouthRadius => Outside.RadiusAt(Height - 0.0001f);

    /// <summary>
    /// Where liquid leaves when the vessel is tipped about +Z, which leans it to the left: the place for a pivot.
    /// </summary>
    public Vector3 Lip => new(-MouthRadius - Spout, Height, 0);

    /// <summary>The level to give its liquid so that it holds that much.</summary>
    public float LevelOf(float millilitres)
    {
        var inside = Outside.Inset(Wall);
        return inside.LevelOf(millilitres) - inside.Bottom;
    }

    /// <summary>The glass with its collider, shadow and liquid; add markers and components, then build it.</summary>
    /// <param name="liquid">The name of the child that shows the liquid.</param>
    public Model Begin(string liquid = "液体", Color? color = null, float millilitres = 0)
    {
        var glass = Outside.Hollow(Wall, rim: 0.9f * Wall);
        var model = new Model(Name).Pickable().Shadow(0.35f)
            .Add(Spout > 0 ? glass.Spouted(Spout, depth: 2 * Spout) : glass, Glass)
            .Liquid(liquid, Outside.Filling(Wall), color ?? Palette.Water, LevelOf(millilitres));
        Details?.Invoke(model);
        return Scale is null ? model : model.Graduate(Outside, Wall, Scale);
    }

    /// <summary>Begins it as the given instrument, which can be poured into and from (see <see cref="Transfers"/>).</summary>
    /// <param name="pivot">The name that the instrument has for the marker at its lip.</param>
    public Model Begin(EquipmentBase instrument, Color? color, float millilitres, string pivot = EquipmentBase.TiltPivot)
    {
        var model = Begin(LiquidVessel.LiquidName, color, millilitres).Receives(Height, MouthRadius);
        model.Node.Add(instrument);
        // A beaker turns about its pivot's backward axis.
        return model.Pours(new Pose(Lip.X, Lip.Y, 0, yaw: instrument is Beaker ? 180 : 0), pivot);
    }
}
