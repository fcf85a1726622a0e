/*
 * Builds the waste bottle as a hollow body with a collar, label and liquid, and a lid that is a
 * part of its own so that it can turn alone. Mouth and Neck tie the outline, the collar, the lid
 * and the pipette's marker together. The ID and the FeiyeBottle component go on the root node
 * before the model is built.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>The <see cref="FeiyeBottle"/>, with the ID and the marker that the pipette gun looks for.</summary>
public static class WasteBottleModel
{
    /// <summary>Place it turned by this much: the lid's fixed angles would otherwise raise it towards the student.</summary>
    public const float Yaw = 180;

    private const float Mouth = 0.115f;
    private const float Neck = 0.027f;

    public static SceneObject Create()
    {
        var outside = new Profile((0, 0), (0.042f, 0, 0.008f), (0.042f, 0.088f, 0.014f), (Neck, 0.1f, 0.003f), (Neck, Mouth));
        // Shaded before it is turned by Yaw, so the normals are still the patch's own: one along
        // -Z gives 0.96, a sideways one 0.62.
        var label = outside.Patch(0.034f, 0.072f, degrees: 96).Shaded(vertex => 0.62f - 0.34f * vertex.Normal.Z);
        var bottle = new Model("废液瓶").Pickable().Shadow()
            .Add(outside.Hollow(0.002f), Palette.MilkyPlastic)
            .Add(Shape.Ring(Neck - 0.002f, Neck + 0.002f, 0.012f).At(0, Mouth - 0.012f, 0), Palette.RedRubber)
            .Add(label.Turned(0, Yaw, 0), Markings.ReagentLabel("废液", "酸性无机废液").ToLuminousMaterial())
            .Liquid("液体", outside.Filling(0.002f), Color.Hex(0x8C9A70, 0.5f), level: 0.025f)
            .Marker(Pipette.OverWaste, Vector3.Up * (Mouth + 0.004f) - PipetteModel.Tip);

        const float Hinge = Neck + 0.003f;
        var lid = Shape.Cylinder(Neck + 0.002f, 0.006f, bevel: 0.002f)
            + Shape.Box(0.016f, 0.003f, 2 * Hinge + 0.008f, bevel: 0.001f);
        // The part's origin is the hinge, 0.03 behind the axis, and the lid is moved forward by
        // the same Hinge before its quarter turn. Turning the part therefore swings the lid about
        // its edge and not about its centre.
        bottle.Part(nameof(FeiyeBottle.Cover), new Pose(new Vector3(0, Mouth, -Hinge), FeiyeBottle.Shut))
            .Add(lid.At(0, 0, Hinge).Turned(90, 0, 0), Palette.RedRubber);
        bottle.Node.Add(new ObjID { ID = Pipette.WasteBottleID });
        bottle.Node.Add<FeiyeBottle>();
        return bottle.Build();
    }
}
