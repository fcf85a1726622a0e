using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.LabKit;

/// <summary>How the bench is photographed.</summary>
/// <param name="Arrange">Changes a copy of the bench for the picture: fills a vessel, say.</param>
public sealed record Still(Pose View, float FieldOfView = 35, Action<SceneObject>? Arrange = null);
