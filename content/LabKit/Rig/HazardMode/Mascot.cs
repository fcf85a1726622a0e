/*
 * Paints a mascot from plain shapes and wraps it as a template: a square image at the left of its
 * parent that lets the pointer through.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Content.LabKit.Rig.HazardMode;

/// <summary>The safety officer of the hazard panels: a conical flask in a hard hat and goggles.</summary>
internal static class Mascot
{
    /// <summary>A template that stands at the left of its parent.</summary>
    public static SceneObject Create(string name, float size, float inset) => Widget.Root(name, Theme.Lab)
        .With(new RawImage { Texture = Portrait().ToTexture(), RaycastTarget = false })
        .Size(size, size).At(Alignment.Left, inset).Object;

    private static Artwork Portrait()
    {
        var (glass, liquid, hat, ink) = (Color.Hex(0xE3F1FA), Color.Hex(0x5CC9A7), Color.Hex(0xF5C518), Color.Hex(0x1C232B));
        // Later shapes cover earlier ones, so the order matters. The liquid's upper corners lie on
        // the glass: at height 194 its right side is at 192 + 62 × 74 / 130, about 227. The mouth
        // is a dark circle whose upper half is painted over again with liquid and glass, which
        // leaves a smile.
        var portrait = new Artwork(288, 288)
            .Circle(144, 62, 52, hat).Box(136, 4, 16, 52, Color.Hex(0xFFE27A), radius: 8)
            .Fill(glass, (96, 70), (192, 70), (192, 120), (254, 250), (34, 250), (96, 120))
            .Fill(liquid, (61, 194), (227, 194), (254, 250), (34, 250)).Box(32, 238, 224, 42, liquid, radius: 21)
            .Box(72, 58, 144, 18, hat, radius: 9)
            .Circle(144, 214, 24, ink).Box(116, 194, 56, 20, liquid).Box(116, 186, 56, 8, glass)
            .Box(74, 146, 140, 14, Color.Hex(0x2F6FB5));
        // Rim, lens and pupil for each eye, over the strap; both pupils are 4 to the right of the
        // middle.
        foreach (var x in (float[])[116, 172])
            portrait.Circle(x, 152, 30, Color.Hex(0x2F6FB5)).Circle(x, 152, 23, Color.White).Circle(x + 4, 154, 10, ink);
        return portrait;
    }
}
