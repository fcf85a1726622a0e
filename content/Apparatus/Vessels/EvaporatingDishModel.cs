/*
 * Defines the dish's form once and builds dishes from it, each with liquid, pouring markers, an
 * inactive heap of residue and the instrument component.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A porcelain evaporating dish, <see cref="ZhengFaMin"/>, with a residue that is hidden at first.</summary>
public static class EvaporatingDishModel
{
    private const float Wall = 0.002f;

    /// <summary>
    /// Must stay above Form, whose initializer reads it: static initializers run in textual order.
    /// </summary>
    private static readonly Profile Outside = new((0, 0), (0.018f, 0), (0.04f, 0.012f, 0.03f), (0.047f, 0.036f));

    /// <summary>It holds about 100 mL.</summary>
    public static Vessel Form { get; } = new("蒸发皿", Outside, Wall)
    {
        Spout = 0.006f,
        Glass = Palette.Porcelain,
    };

    public static SceneObject Create(Color? liquid = null, float millilitres = 0)
    {
        // The overload that takes an instrument would name the liquid LiquidVessel.LiquidName, so
        // the markers and the component are added here separately.
        var dish = Form.Begin(ZhengFaMin.LiquidName, liquid, millilitres).Receives(Form.Height, Form.MouthRadius).Pours(Form.Lip);
        var heap = new Profile((0, 0), (0.018f, 0), (0.03f, 0.007f), (0.016f, 0.011f, 0.02f), (0, 0.013f));
        dish.Part(ZhengFaMin.SolidName, y: Wall).Inactive().Add(heap.Turn(), Palette.Powder(Color.White));
        dish.Node.Add<ZhengFaMin>();
        return dish.Build();
    }
}
