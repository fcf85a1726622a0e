using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A snap-off utility knife, <see cref="BiZhiDao"/>, lying flat with its blade sliding out towards +X.</summary>
public static class KnifeModel
{
    /// <summary>The knife's own scale, which makes the instrument's fixed stroke one of 39 mm.</summary>
    public const float Scale = 0.35f;

    /// <summary>Metres from the origin to the point of the blade when it is out.</summary>
    public const float Reach = 0.11f;

    public static SceneObject Create()
    {
        static Shape Flat(float thickness, params Corner[] outline) =>
            Shape.Extrude(thickness, outline).Turned(90, 0, 0).At(0, 0.005f, 0).Scaled(1 / Scale);

        var handle = Flat(
            0.01f, (-0.075f, -0.016f, 0.008f), (-0.02f, -0.012f, 0.05f), (0.05f, -0.015f, 0.004f), (0.06f, 0.014f, 0.004f),
            (-0.075f, 0.014f, 0.008f));
        var track = Flat(0.0106f, (-0.066f, -0.004f, 0.003f), (0.045f, -0.004f), (0.045f, 0.004f), (-0.066f, 0.004f, 0.003f));
        var knife = new Model("壁纸刀").Pickable(0.015f).Shadow(0.4f, isRound: false)
            .Add(handle, Palette.Plastic(0xF2B518))
            .Add(track, Palette.DarkPlastic)
            .Add(Flat(0.004f, (0.045f, -0.011f), (0.063f, -0.011f), (0.073f, 0.011f), (0.045f, 0.011f)), Palette.Steel);
        var blade = Flat(0.0008f, (0, -0.009f), (0.061f, -0.009f), (0.071f, 0.009f), (0, 0.009f));
        var slider = Shape.Box(0.018f, 0.004f, 0.011f, bevel: 0.0015f).At(-0.025f, 0.0095f, 0).Scaled(1 / Scale);
        knife.Part(BiZhiDao.BladeName, BiZhiDao.BladeIn)
            .Add(blade.At(-BiZhiDao.BladeIn), Palette.Steel)
            .Add(slider.At(-BiZhiDao.BladeIn), Palette.RedRubber);
        knife.Node.Transform.LocalScale = new Vector3(Scale);
        return knife.BuildAs(new BiZhiDao());
    }
}
