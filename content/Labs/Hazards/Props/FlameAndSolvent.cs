/*
 * Groups a spirit lamp and a bottle of ether, lit and open for the hazard, closed and farther
 * apart for the remedy. Both methods start from fresh models, whose caps Unsafe moves and Safe
 * leaves alone.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>A burning spirit lamp beside an open bottle of ether.</summary>
internal static class FlameAndSolvent
{
    public static SceneObject Unsafe()
    {
        var (burner, ether) = (AlcoholBurnerModel.Create(), Ether());
        burner.Part(AlcoholBurner.HatName).Transform.LocalPosition = new Vector3(-0.075f, 0, -0.03f);
        // Laid beside the bottle upside down, hence the half turn below.
        ether.Part("盖子").Transform.LocalPosition = new Vector3(0.085f, 0.015f, -0.04f);
        ether.Part("盖子").Transform.LocalRotation = Quaternion.Euler(180, 0, 0);

        var group = new Model("明火与乙醚").Holding(burner, new Pose(-0.06f, 0, 0)).Holding(ether, new Pose(0.055f, 0, 0));
        // Flame and vapour are placed in the group, so their x must follow the poses of the lamp
        // and the bottle above.
        group.Part("火焰", -0.06f, 0.09f).Flame(height: 0.08f);
        group.Part("蒸气", 0.055f, 0.15f).Node.Add(HeatEffects.Steam(radius: 0.02f, rise: 0.06f));
        return group.Build();
    }

    public static SceneObject Safe() => new Model("熄灯盖瓶")
        .Holding(AlcoholBurnerModel.Create(), new Pose(-0.14f, 0, 0)).Holding(Ether(), new Pose(0.14f, 0, 0.04f)).Build();

    private static SceneObject Ether()
    {
        var form = Glassware.ReagentBottle("乙醚", "易燃 C₄H₁₀O", capacity: 500, isBrown: true);
        return form.Begin(millilitres: 350).Build();
    }
}
