using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A labelled, stoppered <see cref="NarrowBottle"/>. The instrument leaves its liquid to the step script.</summary>
public static class NarrowBottleModel
{
    public static SceneObject Create(
        string name, string formula, Color? liquid = null, float capacity = 250, bool isBrown = false) =>
        Glassware.ReagentBottle(name, formula, capacity, isBrown, stopper: nameof(NarrowBottle.Cover))
            .Begin(new NarrowBottle(), liquid, 0.6f * capacity)
            .Build();
}
