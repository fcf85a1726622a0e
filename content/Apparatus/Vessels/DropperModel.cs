using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A <see cref="DropperBottleModel"/> whose dropper is the instrument <see cref="DropperBottle"/>.</summary>
public static class DropperModel
{
    /// <summary>The dropper stands in the bottle; it is what a student drags and what needs an ID.</summary>
    public static (SceneObject Bottle, SceneObject Dropper) Create(string name, string formula, Color? liquid = null)
    {
        var bottle = DropperBottleModel.Create(name, formula, liquid);
        var dropper = bottle.Part("滴管");
        dropper.Add(new BoxCollider { Size = new Vector3(0.048f, 0.104f, 0.048f) });
        dropper.Add<DropperBottle>();

        var drop = new Model(DropperBottle.DropName).Inactive().Build();
        var drip = drop.Add(LiquidEffects.Drip(fall: 0.05f, rate: 5));
        drip.Main.StartColor = (liquid ?? Palette.Water) with { A = 0.9f };
        ((Pose)DropperBottleModel.DropperTip).Place(drop, dropper);
        return (bottle, dropper);
    }
}
