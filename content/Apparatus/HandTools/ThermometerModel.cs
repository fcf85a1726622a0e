/*
 * Draws the printed scale, builds the glass round it and adds a red column whose length shows the
 * temperature. The scale and ColumnAt both rest on Zero and Span, so a reading agrees with the
 * printed lines only while the two use the same measures.
 */
using System.Globalization;
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A 300 °C thermometer, <see cref="WenDuJi"/>, upright with its bulb on the origin.</summary>
public static class ThermometerModel
{
    public const string ColumnName = "液柱";
    public const float Length = 0.22f, Radius = 0.0045f;

    /// <summary>
    /// The heights of the 0 °C line and of the stretch from there to Highest. At 25 °C the column
    /// is 0.04 + 0.01375 = 0.05375 long, a scale of about 0.262.
    /// </summary>
    private const float Zero = 0.04f, Span = 0.165f, Highest = 300;

    /// <summary>The column's local scale for a temperature.</summary>
    public static Vector3 ColumnAt(float celsius) => new(1, (Zero + Span * celsius / Highest) / (Zero + Span), 1);

    public static SceneObject Create()
    {
        const int PixelsPerDegree = 2, Margin = 20, Tall = (int)Highest * PixelsPerDegree + 2 * Margin;
        var scale = new Artwork(32, Tall, Color.Hex(0xF7F3D9));
        for (var degrees = 0; degrees <= Highest; degrees += 10)
        {
            // Pixels count downwards, so 0 degrees is at 620 and 300 degrees at 20.
            var y = Tall - Margin - degrees * PixelsPerDegree;
            scale.Line(degrees % 50 == 0 ? 0 : 8, y, degrees % 50 == 0 ? 32 : 24, y, 2, Palette.Ink);
            if (degrees % 50 == 0)
                scale.Text(degrees.ToString(CultureInfo.InvariantCulture), 16, y - 9, 16, Palette.Ink);
        }

        var red = Palette.Plastic(0xE0281D);
        // The panel is longer than Span by the two margins, 640 pixels to 600, which puts the
        // outermost lines exactly at Zero and Zero + Span. The reversed copy makes it visible from
        // behind.
        var backing = Shape.Panel(1.8f * Radius, Span * Tall / (Tall - 2 * Margin)).At(0, Zero + Span / 2, 0.0012f);
        var thermometer = new Model("温度计").Pickable(0.006f).Shadow(0.2f, isRound: false)
            .Add(Shape.Cylinder(Radius, Length, bevel: Radius, sides: 10), Palette.TintedGlass(Color.Hex(0xCDEBE6, 0.2f)))
            .Add(Shape.Cylinder(0.003f, 0.014f, bevel: 0.003f).At(0, 0.001f, 0), red)
            .Add(backing + backing.InsideOut(), scale.ToMaterial());
        // Full length stands for Highest, so the scale does not exceed 1 within the printed range.
        thermometer.Part(ColumnName).Add(Shape.Cylinder(0.001f, Zero + Span, sides: 6), red)
            .Node.Transform.LocalScale = ColumnAt(25);
        return thermometer.BuildAs(new WenDuJi());
    }
}
