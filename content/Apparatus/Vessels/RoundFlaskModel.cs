using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A round-bottom flask, <see cref="YuanDiShaoPing"/>. Its origin is its lowest point.</summary>
public static class RoundFlaskModel
{
    /// <summary>Of the 250 mL flask.</summary>
    public static Vessel Form { get; } = Glassware.RoundFlask();

    public static SceneObject Create(Color? liquid = null, float millilitres = 0)
    {
        var flask = Form.Begin(new YuanDiShaoPing(), liquid, millilitres).Marker(SwirledFlask.SwirlPivot, 0.008f, Form.Height, 0);
        flask.Part(YuanDiShaoPing.BubblesName, y: 0.008f).Inactive().Node.Add(LiquidEffects.Bubbles(0.018f, rise: 0.028f));
        return flask.Build();
    }

    /// <summary>A cork ring, in which the flask stands 2 mm above the ring's origin.</summary>
    public static SceneObject CorkRing()
    {
        var ring = new Profile((0.022f, 0), (0.046f, 0, 0.004f), (0.046f, 0.02f, 0.006f), (0.035f, 0.02f), (0.022f, 0.007f));
        return new Model("烧瓶托").Pickable().Shadow().Add(ring.Turn(), Palette.Wood).Build();
    }
}
