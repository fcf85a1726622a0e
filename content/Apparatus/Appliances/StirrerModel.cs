using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>
/// A magnetic stirrer with a hot plate, <see cref="CiLiJiaoBanqi"/>. Its origin is under the middle of the plate.
/// </summary>
public static class StirrerModel
{
    public const string StirKnob = "搅拌旋钮", HeatKnob = "加热旋钮";

    private const float Deck = 0.066f, Front = -0.118f;

    /// <summary>The middle of the top of the plate.</summary>
    public static Pose Plate => new(0, Deck + 0.009f, 0);

    /// <param name="stirBar">A <see cref="StirBar"/>, which the caller puts in a vessel.</param>
    public static SceneObject Create(SceneObject? stirBar = null)
    {
        // The instrument turns its switch about the stirrer's own vertical, so the switch is built leaning with the panel.
        var slope = Fittings.Slope(Deck, Front);
        var stirrer = new Model("磁力搅拌器").Shadow(0.6f, isRound: false).Console(0.17f, Deck, Front, back: 0.076f)
            .Pickable(new Vector3(-0.085f, 0, -0.07f), new Vector3(0.085f, Plate.Position.Y, 0.076f))
            .Add(Shape.Cylinder(0.069f, 0.009f, bevel: 0.003f).At(0, Deck, 0), Palette.Metal(0x8D959C))
            .Add(Shape.Box(0.03f, 0.018f, 0.004f, bevel: 0.0015f).At(0, -0.009f, 0).At(On(0, -0.015f)), Palette.Rubber)
            .Print("电源", 0.009f, Fittings.Lettering, On(0, 0.003f))
            .Print("℃", 0.009f, Fittings.Lettering, On(-0.012f, 0.019f))
            .Print("r/min", 0.0065f, Fittings.Lettering, On(0.009f, 0.019f))
            .Print("加热", 0.009f, Fittings.Lettering, On(-0.036f, -0.016f))
            .Print("搅拌", 0.009f, Fittings.Lettering, On(0.036f, -0.016f));
        stirrer.Knob(HeatKnob, On(-0.061f, -0.015f));
        stirrer.Knob(StirKnob, On(0.061f, -0.015f));
        stirrer.Part(CiLiJiaoBanqi.PowerName, On(0, -0.015f) with { Rotation = Quaternion.Euler(0, CiLiJiaoBanqi.OffAngle, 0) })
            .Pickable(0.003f)
            .Add(Fittings.Rocker(0.012f, 0.022f).Turned(0, 0, 90).At(slope with { Position = default }),
                Palette.Plastic(0xE0352B));

        var readings = stirrer.Part("显示面板").Node;
        readings.Add(new ObjID { ID = CiLiJiaoBanqi.PanelID });
        Reading("温度", CiLiJiaoBanqi.TemperatureID, -0.049f, Palette.RedDigits);
        Reading("转速", CiLiJiaoBanqi.SpeedID, 0.049f, Palette.GreenDigits);
        return stirrer.BuildAs(new CiLiJiaoBanqi { CiZi = stirBar?.Transform });

        Pose On(float x, float y) => slope * new Vector3(x, y, -0.0004f);

        void Reading(string name, int id, float x, Color color)
        {
            var text = stirrer.Display(name, "OFF", 0.052f, 0.023f, On(x, 0.014f), color);
            text.Owner.Add(new ObjID { ID = id });
            text.Transform.SetParent(readings.Transform, keepWorldPose: false);
        }
    }

    /// <summary>Its origin is its middle.</summary>
    public static SceneObject StirBar() =>
        new Model("磁子").Add(Shape.Sphere(0.004f, sides: 10).Scaled(2.8f, 1, 1), Palette.Porcelain).Build();
}
