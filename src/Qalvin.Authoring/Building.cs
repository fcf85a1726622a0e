using Qalvin.Engine;

namespace Qalvin.Authoring;

/// <summary>
/// Describes objects in one expression: <c>scene.Add("Lamp").At(0, 2, 0).Turned(50, 0, 0).With(new Light())</c>.
/// Each method returns the object it was called on, except <c>Child</c> and <c>Part</c>. Poses are local.
/// </summary>
public static class Building
{
    extension(SceneObject node)
    {
        /// <summary>A new object at this one's origin.</summary>
        public SceneObject Child(string name) => new(name, node.Transform);

        /// <summary>The object at that path beneath this one or, failing that, the first of that name at any depth.</summary>
        public SceneObject Part(string path) =>
            node.Transform.Find(path)?.Owner ?? node.Subtree().Find(part => part.Name == path)
            ?? throw new ArgumentException($"{node} has no part \"{path}\".", nameof(path));

        public SceneObject Under(SceneObject parent) =>
            node.Doing(() => node.Transform.SetParent(parent.Transform, keepWorldPose: false));

        public SceneObject Named(string name) => node.Doing(() => node.Name = name);

        public SceneObject At(Vector3 position) => node.Doing(() => node.Transform.LocalPosition = position);

        public SceneObject At(float x, float y, float z) => node.At(new Vector3(x, y, z));

        /// <summary>Euler angles in degrees.</summary>
        public SceneObject Turned(float x, float y, float z) =>
            node.Doing(() => node.Transform.LocalRotation = Quaternion.Euler(x, y, z));

        /// <summary>Turns the object's +Z to a point of the world.</summary>
        public SceneObject Facing(Vector3 point) => node.Doing(() => node.Transform.LookAt(point));

        public SceneObject Scaled(float factor) => node.Doing(() => node.Transform.LocalScale = new Vector3(factor));

        public SceneObject Tagged(string tag) => node.Doing(() => node.Tag = tag);

        /// <summary>Together with everything beneath it so far.</summary>
        public SceneObject OnLayer(int layer) => node.Doing(() => node.Subtree().ForEach(each => each.Layer = layer));

        public SceneObject Inactive() => node.Doing(() => node.SetActive(false));

        public SceneObject With(params Component[] components) =>
            node.Doing(() => Array.ForEach(components, each => node.Add(each)));

        private SceneObject Doing(Action change)
        {
            change();
            return node;
        }
    }
}
