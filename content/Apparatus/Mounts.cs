using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Content.Apparatus;

/// <summary>
/// How a machine's class moves one of its parts. It does so by ID and to fixed local coordinates, so the part hangs in a frame
/// that is shifted, turned and scaled to make those coordinates fit the model.
/// </summary>
/// <param name="ID">By which the class finds the part.</param>
public sealed record Mount(int ID)
{
    /// <summary>The part's local position as it is modelled.</summary>
    public Vector3 Position { get; init; }

    /// <summary>The part's local Euler angles as it is modelled.</summary>
    public Vector3 Angles { get; init; }

    /// <summary>Euler angles that turn the model's axes into those along and about which the part moves.</summary>
    public Vector3 Axes { get; init; }

    /// <summary>Metres of travel for each local unit.</summary>
    public float Scale { get; init; } = 1;
}

/// <summary>Gives machines the parts that their classes find by ID.</summary>
public static class Mounts
{
    /// <summary>The part of a built model that has this name, however deep it hangs.</summary>
    public static SceneObject Part(this SceneObject machine, string name) =>
        machine.Subtree().Find(part => part.Name == name)
        ?? throw new ArgumentException($"{machine} has no part \"{name}\".", nameof(name));

    extension(Model model)
    {
        public Model WithID(int id)
        {
            model.Node.GetOrAdd<ObjID>().ID = id;
            return model;
        }

        /// <summary>Hangs a moving part with its pivot at that point.</summary>
        /// <returns>The builder of its body, which has the name, the model's axes and true size.</returns>
        public Model Mounted(string name, Vector3 at, Mount mount)
        {
            var (axes, rest) = (Quaternion.Euler(mount.Axes), Quaternion.Euler(mount.Angles));
            var turn = axes * Quaternion.Conjugate(rest);
            var frame = model.Part(name + "座", Pose.Bringing(mount.Position * mount.Scale, at, turn));
            frame.Node.Transform.LocalScale = new Vector3(mount.Scale);
            var body = frame.Part(name + "轴", new Pose(mount.Position, rest)).WithID(mount.ID)
                .Part(name, new Pose(default, Quaternion.Conjugate(axes)));
            body.Node.Transform.LocalScale = new Vector3(1 / mount.Scale);
            return body;
        }

        /// <summary>A rotary switch that can be clicked, with its word above it.</summary>
        public Model Selector(string name, string word, Vector3 at, Mount mount, uint color = 0xE9EBEA)
        {
            model.Mounted(name, at, mount).Pickable(0.006f)
                .Add(Shape.Cylinder(0.015f, 0.008f, bevel: 0.002f).Facing(), Palette.Plastic(color))
                .Add(Shape.Box(0.008f, 0.032f, 0.018f, bevel: 0.003f).At(0, -0.016f, -0.011f), Palette.Plastic(color))
                .Add(Shape.Box(0.0025f, 0.011f, 0.001f).At(0, 0.002f, -0.02f), Palette.DarkPlastic);
            return model.Add(Shape.Cylinder(0.019f, 0.002f).Facing().At(at), Palette.Steel)
                .Print(word, 0.013f, Fittings.Lettering, at + new Vector3(0, 0.03f, 0));
        }
    }
}
