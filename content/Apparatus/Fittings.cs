using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Content.Apparatus;

/// <summary>What the bench's appliances have in common. Poses face -Z.</summary>
public static class Fittings
{
    public const float FootHeight = 0.008f;

    public static Color Lettering => Color.Hex(0xF2F5F8);

    public static Finish Fascia => Palette.Plastic(0x27405C);

    /// <summary>The middle of the sloping front of a <see cref="Console"/> with these measures.</summary>
    public static Pose Slope(float height, float front) => new(
        new Vector3(0, (0.02f + height) / 2, front + 0.5f * (height - 0.02f)), Quaternion.Euler(45, 0, 0));

    extension(Model model)
    {
        /// <summary>A low housing on feet, from z = <paramref name="front"/> to the back, whose front slopes.</summary>
        public Model Console(float width, float height, float front, float back)
        {
            var side = Shape.Extrude(
                width, (front, 0.016f), (back, 0.016f), (back, height, 0.008f), (front + height - 0.02f, height, 0.004f),
                (front, 0.02f));
            var plinth = Shape.Box(width + 0.004f, 0.011f, back - front + 0.004f, bevel: 0.003f);
            var fascia = Shape.Panel(width - 0.01f, 1.414f * (height - 0.02f) - 0.006f).At(0, 0, -0.0002f);
            return model.Add(side.Turned(0, -90, 0), Palette.Housing)
                .Add(plinth.At(0, FootHeight - 0.001f, (front + back) / 2), Palette.Trim)
                .Add(fascia.At(Slope(height, front)), Fascia)
                .Feet(width - 0.035f, back - front - 0.035f, (front + back) / 2);
        }

        public Model Feet(float across, float deep, float z = 0) =>
            model.Add(Shape.Cylinder(0.01f, FootHeight, sides: 8).Row(2, across).Row(2, 0, z: deep).At(0, 0, z), Palette.Rubber);

        /// <summary>A push key with its word on it, which can be clicked.</summary>
        /// <returns>The key's builder.</returns>
        public Model Key(string name, string word, Pose at, uint color) => model.Part(name, at).Pickable(0.004f)
            .Add(Shape.Box(0.03f, 0.02f, 0.007f, bevel: 0.0025f).At(0, -0.01f, 0), Palette.Plastic(color))
            .Print(word, 0.0105f, Lettering, new Vector3(0, 0, -0.0036f));

        /// <summary>A knob that turns about its Z axis and can be clicked.</summary>
        /// <returns>The knob's builder.</returns>
        public Model Knob(string name, Pose at, float radius = 0.011f) => model.Part(name, at).Pickable(0.003f)
            .Add(Shape.Cone(radius, 0.85f * radius, 0.011f, bevel: 0.0015f).Facing(), Palette.Housing)
            .Add(Shape.Box(0.002f, 0.7f * radius, 0.001f).At(0, 0.001f, -0.011f), Palette.RedRubber);

        /// <summary>A child that the toolkit can move by its ID.</summary>
        /// <returns>The child's builder.</returns>
        public Model MovingPart(string name, Pose at)
        {
            var part = model.Part(name, at);
            part.Node.Add<ObjID>();
            return part;
        }

        /// <summary>Builds the model as that instrument, with the ID that its operations need.</summary>
        public SceneObject BuildAs(Component instrument)
        {
            model.Node.GetOrAdd<ObjID>();
            model.Node.Add(instrument);
            return model.Build();
        }
    }

    /// <summary>The cap of a rocker switch, which rocks about X.</summary>
    public static Shape Rocker(float width, float length) => Shape
        .Extrude(width, (0.003f, 0), (-0.008f, length / 2), (-0.005f, 0, 0.01f), (-0.008f, -length / 2)).Turned(0, -90, 0);
}
