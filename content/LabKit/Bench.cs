using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;

namespace Qalvin.Content.LabKit;

/// <summary>
/// A lab's apparatus. Everything on it, down to the parts of a model, gets an ID and is kept in the lab's snapshots.
/// A part that starts hidden must be authored inactive: the snapshot item shows it again otherwise.
/// </summary>
public sealed class Bench
{
    /// <summary>Above every ID that is written by hand or drawn at run time.</summary>
    private const int FirstOwnID = 10_000;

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
        at.Place(model, on ?? Root);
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
        // Even a bare marker needs an ID, since a script may make it a parent.
        Root.Subtree().ForEach(thing => Identify(thing));
        Root.Subtree()[1..].ForEach(SnapshotItems.Equip);

        var holders = Root.GetAllInChildren<ObjID>(includeInactive: true).GroupBy(tag => tag.ID);
        if (holders.FirstOrDefault(same => same.Count() > 1) is { } clash)
            throw new PackingException($"{string.Join(" and ", clash.Select(tag => tag.Owner.Name))} share the ID {clash.Key}.");
    }
}
