using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A flat-bottom flask, <see cref="ShaoPing"/>, with a label if it is given a name.</summary>
public static class FlatFlaskModel
{
    public static SceneObject Create(
        float capacity = 100, string name = "", string formula = "", Color? liquid = null, float millilitres = 0)
    {
        var form = Glassware.RoundFlask(capacity, isFlatBottomed: true);
        var flask = form.Begin(new ShaoPing(), liquid, millilitres);
        if (name != "")
            flask.Label(form.Outside, form.LevelOf(0.5f * capacity), form.LevelOf(0.92f * capacity), name, formula, degrees: 76);
        return flask.Build();
    }
}
