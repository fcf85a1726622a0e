using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Apparatus;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Content.Labs;

/// <summary>
/// A lab's apparatus. Everything on it, down to the parts of a model, gets an ID and is kept in the lab's snapshots.
/// A part that starts hidden must be authored inactive: the snapshot item shows it again otherwise.
/// </summary>
public sealed class Bench
{
    /// <summary>Above every ID that is written by hand or drawn at run time.</summary>
    private const int FirstOwnID = 10_000;

    private static readonly string[] LiquidFloats =
    [
        LiquidMaterial.Level, LiquidMaterial.TotalLevel, LiquidMaterial.BoundaryLevel, LiquidMaterial.IsWorld,
        LiquidMaterial.WorldBase, LiquidMaterial.AlphaScale, LiquidMaterial.IsBand, LiquidMaterial.BandStart,
        LiquidMaterial.BandEnd,
    ];

    private static readonly string[] Colors =
        [Material.ColorProperty, Material.EmissionProperty, LiquidMaterial.UpperColor, LiquidMaterial.LowerColor];

    private readonly HashSet<SceneObject> placed = [];
    private int nextID = FirstOwnID;

    /// <summary>The parent of the apparatus, at the room's origin.</summary>
    public SceneObject Root { get; } = SceneObject.Dormant("模型");

    /// <summary>The room around it; replace it for a lab that is set elsewhere.</summary>
    public SceneObject Surroundings { get => field ??= Room.Create(); set; }

    /// <summary>The object's ID, which is <paramref name="id"/> if that is given, and else the one it has or a new one.</summary>
    public int Identify(SceneObject thing, int id = 0)
    {
        var tag = thing.GetOrAdd<ObjID>();
        return tag.ID = id != 0 ? id : tag.ID != 0 ? tag.ID : nextID++;
    }

    /// <summary>Stands a model in the room or, with <paramref name="on"/>, within a rack or another holder.</summary>
    public SceneObject Place(SceneObject model, Pose at, int id = 0, SceneObject? on = null)
    {
        placed.Add(at.Place(model, on ?? Root));
        Identify(model, id);
        return model;
    }

    /// <summary>An empty object that names a place for the lab's script.</summary>
    public SceneObject Marker(string name, Pose at, int id = 0, SceneObject? on = null) =>
        Place(SceneObject.Dormant(name), at, id, on);

    /// <summary>The furnished room as a PNG file. Nothing of the laboratory runs in the picture.</summary>
    public byte[] Photograph(ContentOutput output, Still picture, int width, int height)
    {
        var scene = new SceneBuilder("Still");
        scene.Add(Surroundings);
        var still = scene.Add(Root.CopyDormant());
        foreach (var component in still.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(Component).Assembly)
                component.DestroyNow();
        }
        picture.Arrange?.Invoke(still);
        var camera = scene.Add("Camera").Tagged(Camera.MainTag).With(new Camera { FieldOfView = picture.FieldOfView });
        (camera.Transform.LocalPosition, camera.Transform.LocalRotation) = picture.View;
        return output.Photograph(scene, width, height);
    }

    /// <summary>Gives the snapshot items, once nothing more is placed. What an author has set on an item stays.</summary>
    internal void Finish()
    {
        Identify(Root);
        foreach (var thing in Root.Subtree().Skip(1).Where(CanChange))
            Track(thing);

        if (Root.GetAllInChildren<ObjID>(includeInactive: true).GroupBy(tag => tag.ID).FirstOrDefault(same => same.Count() > 1) is { } clash)
            throw new PackingException($"{string.Join(" and ", clash.Select(tag => tag.Owner.Name))} share the ID {clash.Key}.");
    }

    private static IEnumerable<MatInfo> PropertiesOf(Material material, int slot)
    {
        var isLiquid = material.Shading == Shading.Liquid;
        // An absent property is recorded as 0, which is right for all but these two.
        var floats = LiquidFloats.Where(name => isLiquid
            && (material.Has(name) || name is not (LiquidMaterial.AlphaScale or LiquidMaterial.TotalLevel)));
        return floats.Select(name => new MatInfo { MatID = slot, PropertyName = name }).Concat(Colors.Where(material.Has)
            .Select(name => new MatInfo { MatID = slot, PropertyName = name, propertyType = E_MatPropertyType.Color }));
    }

    /// <summary>All but a model's bare markers.</summary>
    private static bool CanChange(SceneObject thing) => thing.Components.Count > 1 || thing.Transform.Children.Count > 0;

    private void Track(SceneObject thing)
    {
        Identify(thing);
        var item = thing.GetOrAdd<ILSItem>();
        item._type |= E_ILSTYPE.TransformInfo | E_ILSTYPE.Parent
            | When<MeshRenderer>(E_ILSTYPE.MeshRender) | When<TextMesh>(E_ILSTYPE.TextMesh) | When<Collider>(E_ILSTYPE.Collider);

        // Scripts recolour liquids and parts, never the body of a model.
        var materials = (thing.Get<MeshRenderer>()?.SharedMaterials ?? []).Index()
            .Where(slot => slot.Item.Shading == Shading.Liquid || !placed.Contains(thing));
        item.MatInfoArray = [.. item.MatInfoArray.Union(materials.SelectMany(slot => PropertiesOf(slot.Item, slot.Index)))];
        if (item.MatInfoArray.Length > 0)
            item._type |= E_ILSTYPE.MatInfo;

        item.isStartActive &= thing.IsActiveSelf;
        thing.SetActive(true);

        E_ILSTYPE When<T>(E_ILSTYPE kind) where T : class => thing.Get<T>() is null ? 0 : kind;
    }
}
