using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A conical flask, <see cref="ZhuiXingPing"/>.</summary>
public static class ConicalFlaskModel
{
    public static SceneObject Create(float capacity = 100, Color? liquid = null, float millilitres = 0) =>
        Begin(Glassware.ConicalFlask(capacity), liquid, millilitres).Build();

    /// <summary>For flasks of another form, to be furnished and built.</summary>
    public static Model Begin(Vessel form, Color? liquid = null, float millilitres = 0) =>
        form.Begin(new ZhuiXingPing(), liquid, millilitres, ZhuiXingPing.PourPivot)
            .Marker(SwirledFlask.SwirlPivot, 0.008f, form.Height, 0);
}
