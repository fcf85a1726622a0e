using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>Baths that heat a vessel gently. Each has the marker <see cref="DishPlace"/> for an evaporating dish.</summary>
public static class BathModel
{
    public const string DishPlace = "蒸发皿pos";
    public const float WaterBathHeight = 0.055f, SandDepth = 0.02f;

    /// <summary>A glass bath with a ring for a lid, which lets a 250 mL round flask through and carries a dish.</summary>
    public static SceneObject Water()
    {
        const float Radius = 0.064f, Wall = 0.0016f;
        var outside = new Profile((0, 0), (Radius, 0, 0.006f), (Radius, WaterBathHeight - 0.001f));
        return new Model("水浴").Pickable()
            .Add(outside.Hollow(Wall), Palette.Glass)
            .Add(Shape.Ring(0.0438f, Radius + 0.002f, 0.0015f).At(0, WaterBathHeight - 0.0015f, 0), Palette.Steel)
            .Liquid("水", outside.Filling(Wall), Palette.Water with { A = 0.16f }, level: 0.028f)
            .Marker(DishPlace, 0, WaterBathHeight - 0.023f, 0)
            .Build();
    }

    /// <summary>An iron pan of sand, to rest on a ring.</summary>
    public static SceneObject Sand()
    {
        var outside = new Profile((0, 0), (0.066f, 0, 0.008f), (0.08f, SandDepth + 0.006f));
        return new Model("沙浴").Pickable()
            .Add(outside.Hollow(0.0015f, rim: 0.0018f), Palette.CastIron)
            .Add(Shape.Disc(0.0765f).At(0, SandDepth, 0), Palette.Matt(0xD2B57E))
            .Marker(DishPlace, 0, 0.008f, 0)
            .Build();
    }
}
