using Qalvin.Engine.Packages.Saving;

namespace Qalvin.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this object and everything beneath it, with the same name and local pose, under <paramref name="parent"/> or
    /// else into the active scene, where it wakes at once. References among the copied objects lead to the copies.
    /// </summary>
    public SceneObject Copy(Transform? parent = null) => CopyDormant().Enter(parent);

    /// <summary>Like <see cref="Copy(Transform)"/>, with a pose in the world that is set before the copy wakes.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyDormant();
        copy.Transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A copy that is in no scene yet.</summary>
    public SceneObject CopyDormant()
    {
        var sources = Subtree();
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var source in sources)
        {
            var twin = Blank(source.Name, source.components.Select(component => component.GetType()));
            (twin.Tag, twin.Layer, twin.IsActiveSelf) = (source.Tag, source.Layer, source.IsActiveSelf);
            twins[source] = twin;
            foreach (var (component, blank) in source.components.Zip(twin.components))
                twins[component] = blank;
        }
        foreach (var component in sources.SelectMany(source => source.components))
            SavedFields.Copy(component, twins[component], twins);
        foreach (var source in sources.Skip(1))
            ((Transform)twins[source.Transform]).SetParent((Transform)twins[source.Transform.Parent!], keepWorldPose: false);
        return (SceneObject)twins[this];
    }

    /// <summary>A dormant object with new components of these types, the first of which is its transform.</summary>
    internal static SceneObject Blank(string name, IEnumerable<Type> componentTypes)
    {
        var blanks = componentTypes.Select(type => (Component)RecordShape.New(type)).ToList();
        var node = Dormant(name, (Transform)blanks[0]);
        foreach (var component in blanks.Skip(1))
            node.Add(component);
        return node;
    }

    private SceneObject Enter(Transform? parent)
    {
        if (parent.Exists())
            Transform.SetParent(parent, keepWorldPose: false);
        else
            Scenes.Active.Adopt([this]);
        return this;
    }
}
