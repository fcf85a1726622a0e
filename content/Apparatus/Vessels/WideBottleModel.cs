using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>
/// A wide-mouth bottle of a solid, <see cref="GuangKouPing"/>. Tipped to the right, it takes its spatula bowl up.
/// </summary>
public static class WideBottleModel
{
    /// <param name="spatula">A <see cref="SpatulaModel"/>, which the caller places; bottles may share one.</param>
    public static SceneObject Create(string name, string formula, Color contents, SceneObject spatula)
    {
        const float Depth = 0.066f;
        var form = Glassware.ReagentBottle(name, formula, isWide: true, stopper: GuangKouPing.CoverName);
        var bottle = new Model(name).Pickable().Shadow(0.45f)
            .Add(form.Outside.Hollow(form.Wall, rim: 0.9f * form.Wall), form.Glass)
            .Add(form.Outside.Filling(form.Wall, top: Depth) + Heaps.Granules(0.031f, 0.008f).At(0, Depth, 0),
                Palette.Powder(contents));
        form.Details?.Invoke(bottle);

        var bowlDown = Quaternion.Euler(0, 0, 90);
        return bottle.Marker(GuangKouPing.SpatulaOut, new Pose(new Vector3(0, form.Height + 0.025f, 0), bowlDown))
            .Marker(GuangKouPing.SpatulaIn, new Pose(new Vector3(0, Depth - 0.004f, 0), bowlDown))
            .BuildAs(new GuangKouPing { Sao = spatula.Get<Sao>() });
    }
}
