using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Picking;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>Turns apparatus into things that are only looked at.</summary>
internal static class Staging
{
    /// <summary>Takes a model's instruments and colliders away.</summary>
    public static SceneObject Inert(this SceneObject model)
    {
        foreach (var component in model.GetAllInChildren<Component>(includeInactive: true))
        {
            if (component is Collider || component.GetType().Assembly != typeof(Component).Assembly)
                component.DestroyNow();
        }
        return model;
    }

    /// <summary>Stands a finished model within this one.</summary>
    public static Model Holding(this Model group, SceneObject model, Pose at)
    {
        at.Place(model.Inert(), group.Node);
        return group;
    }

    /// <summary>A thin pool with a wavy edge, about that many metres across and deep.</summary>
    public static Shape Puddle(float across, float deep) => Shape.Extrude(0.002f, Enumerable.Range(0, 48).Select(i =>
    {
        var angle = i * MathF.Tau / 48;
        var reach = 0.42f + 0.05f * MathF.Sin(3 * angle + 1) + 0.04f * MathF.Sin(5 * angle);
        return new Corner(reach * across * MathF.Cos(angle), reach * deep * MathF.Sin(angle));
    })).Turned(90, 0, 0).At(0, 0.002f, 0);
}
