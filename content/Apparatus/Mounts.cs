using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Content.Apparatus;

/// <summary>Gives machines the parts that their classes find by ID.</summary>
public static class Mounts
{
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
