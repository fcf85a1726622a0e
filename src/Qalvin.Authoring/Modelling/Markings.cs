using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Authoring.Modelling;

/// <summary>What is printed on apparatus: reagent labels, graduations and lettering.</summary>
public static class Markings
{
    private const float PixelsPerMetre = 5000;

    extension(Model model)
    {
        /// <summary>A paper label with a reagent's name and formula, around the front of a bottle.</summary>
        public Model Label(Profile bottle, float bottom, float top, string name, string formula, float degrees = 130) =>
            model.Label(bottle.Patch(bottom, top, degrees), ReagentLabel(name, formula));

        /// <summary>
        /// Paper on a patch. It is shaded by its own curve and not by the light, so that it can always be read.
        /// </summary>
        public Model Label(Shape patch, Artwork paper) =>
            model.Add(patch.Shaded(vertex => 0.62f - 0.34f * vertex.Normal.Z), paper.ToLuminousMaterial());

        /// <summary>One line of lettering, <paramref name="height"/> high, that faces -Z with its middle at the pose.</summary>
        public Model Print(string text, float height, Color color, Pose at)
        {
            const int Size = 40, Line = 52;
            var artwork = new Artwork((int)Fonts.Measure(text, Size) + 8, Line);
            artwork.Text(text, artwork.Width / 2f, Line / 2f, Size, color, room: artwork.Width);
            var patch = Shape.Panel(height * artwork.Width / Size, height * Line / Size).At(0, 0, -0.0003f);
            return model.Add(patch.At(at), artwork.ToMaterial());
        }

        /// <summary>A true scale of volume up the front of a vessel.</summary>
        public Model Graduate(Profile outside, float wall, Graduation scale)
        {
            var inside = outside.Inset(wall);
            var (lowest, highest) = (inside.LevelOf(scale.From), inside.LevelOf(scale.To));
            var (bottom, top) = (lowest - scale.Figures, MathF.Min(outside.Top, highest + 2.2f * scale.Figures));
            var across = 3.8f * scale.Figures;
            var artwork = new Artwork((int)(across * PixelsPerMetre), (int)((top - bottom) * PixelsPerMetre));
            var size = scale.Figures * PixelsPerMetre;
            for (var tick = (int)MathF.Round(scale.From / scale.Step); tick <= MathF.Round(scale.To / scale.Step); tick++)
            {
                var y = (top - inside.LevelOf(tick * scale.Step)) * PixelsPerMetre;
                var isNumbered = tick % scale.NumberEvery == 0;
                artwork.Line(0.2f * size, y, (isNumbered ? 1.6f : 1.1f) * size, y, MathF.Max(2, size / 9), scale.Ink);
                if (isNumbered)
                    artwork.Text(Figure(tick * scale.Step), 2.7f * size, y, size, scale.Ink);
            }
            artwork.Text("mL", 2.7f * size, 0.8f * size, 0.9f * size, scale.Ink);
            var degrees = float.RadiansToDegrees(across / outside.RadiusAt((bottom + top) / 2));
            var print = artwork.Haloed(Palette.Ink with { A = 0.5f }, spread: size / 16).ToLuminousMaterial();
            return model.Add(outside.Patch(bottom, top, MathF.Min(degrees, 150)), print);

            static string Figure(float millilitres) => millilitres.ToString("0.#", CultureInfo.InvariantCulture);
        }
    }

    public static Artwork ReagentLabel(string name, string formula)
    {
        var (ink, border) = (Color.Hex(0x111418), Color.Hex(0xB8322B));
        return new Artwork(256, 144, Color.Hex(0xFBF8EF))
            .Frame(7, 5, border, radius: 8)
            .Text(name, 128, formula == "" ? 72 : 50, 58, ink, room: 208)
            .Text(formula, 128, 107, 36, Color.Hex(0x1B3F8B), room: 200);
    }
}

/// <summary>A scale in millilitres with a line at every step.</summary>
/// <param name="NumberEvery">Every so many steps the line is longer and has its figure.</param>
/// <param name="Figures">The height of the figures, in metres.</param>
public sealed record Graduation(float From, float To, float Step, int NumberEvery, float Figures)
{
    public Color Ink { get; init; } = Color.White;
}
