/*
 * Begins a beaker with its instrument and liquid, then adds the inactive solid and bubbles under
 * the names that Beaker defines. Both are sized from the form, so they follow the capacity.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A <see cref="Beaker"/> with a bed of solid and bubbles, both hidden at first.</summary>
public static class BeakerModel
{
    public static SceneObject Create(float capacity = 250, Color? liquid = null, float millilitres = 0)
    {
        var form = Glassware.Beaker(capacity);
        var beaker = form.Begin(new Beaker(), liquid, millilitres);
        // The inner radius at half height less 1 mm, which keeps the bed's edge from cutting into
        // the glass.
        var radius = form.Outside.RadiusAt(form.Height / 2) - form.Wall - 0.001f;
        var bed = new Profile(
            (0, 0), (radius - 0.003f, 0), (radius, 0.003f), (radius, 0.007f), (0.5f * radius, 0.009f), (0, 0.01f));
        beaker.Part(Beaker.SolidName, y: form.Wall + 0.0004f).Inactive().Add(bed.Turn(), Palette.Powder(Color.White));
        beaker.Part(Beaker.BubblesName, y: 0.004f).Inactive()
            .Node.Add(LiquidEffects.Bubbles(0.8f * radius, rise: 0.2f * form.Height));
        return beaker.Build();
    }
}
