using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>Tweezers, <see cref="NieZi"/>, lying with the fixed leg's tip on the origin and their joint towards +X.</summary>
public static class TweezersModel
{
    private const float Length = 0.13f, Gape = 6;

    /// <summary>What to give <see cref="NieZi.Clamping"/> for the tips to meet.</summary>
    public static Vector3 Shut => new(0, Gape - 0.4f, 0);

    public static SceneObject Create()
    {
        var leg = Shape.Extrude(
            0.0016f, (-Length, 0.004f), (-0.08f, 0, 0.05f), (0, 0.001f, 0.003f), (0, 0.009f, 0.003f), (-0.08f, 0.01f, 0.05f),
            (-Length, 0.006f));
        var grip = Shape.Box(0.001f, 0.008f, 0.0022f).Row(7, 0.003f).At(-0.07f, 0.001f, 0);
        var tweezers = new Model("镊子").Shadow(0.3f, isRound: false)
            .Pickable(new Vector3(-0.005f, 0, -0.022f), new Vector3(Length + 0.005f, 0.016f, 0.008f))
            .Add((leg + grip).At(Length, 0, 0), Palette.Steel);
        tweezers.Part(NieZi.LegName, Length, 0, -0.001f).Add((leg + grip).Turned(0, -Gape, 0), Palette.Steel);
        return tweezers.BuildAs(new NieZi());
    }
}
