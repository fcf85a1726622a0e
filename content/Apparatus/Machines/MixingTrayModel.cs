using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A lidded steel tray of granules that foam, <see cref="HunHeWuLiao"/>. It pours over its left edge.</summary>
public static class MixingTrayModel
{
    /// <summary>The granules, which a script can hide or recolour.</summary>
    public const string ContentsName = "物料";

    public const float Radius = 0.06f, Height = 0.035f;

    public static Vector3 Lip => new(-Radius, Height, 0);

    public static SceneObject Create(Color? granules = null)
    {
        var tray = new Model("混合物料").Pickable().Shadow(0.55f).Receives(Height, Radius)
            .Add(new Profile((0, 0), (0.05f, 0, 0.008f), (Radius, Height)).Hollow(0.0012f, rim: 0.002f), Palette.Steel);
        tray.Part(ContentsName, y: 0.008f)
            .Add(Heaps.Of(Shape.Box(0.006f, 0.004f, 0.004f), 70, 0.05f, 0.016f), Palette.Powder(granules ?? Color.Hex(0xEFE6C8)));
        tray.Part("泡沫粒子", y: 0.022f).Node.Add(HeatEffects.Foam(0.042f));

        var dome = new Profile((Radius, 0), (0.04f, 0.012f, 0.05f), (0, 0.014f));
        tray.Part(HunHeWuLiao.CoverName, y: Height)
            .Add(dome.Turn(), Palette.TintedGlass(Color.Hex(0xCDEBE6, 0.18f)))
            .Add(Shape.Ring(Radius - 0.001f, Radius + 0.003f, 0.003f), Palette.Steel)
            .Add(Shape.Cone(0.006f, 0.011f, 0.014f, bevel: 0.003f).At(0, 0.0135f, 0), Palette.DarkPlastic);

        // After the foam, which the instrument takes to be the first emitter.
        return tray.Pours(Lip).BuildAs(new HunHeWuLiao());
    }
}
