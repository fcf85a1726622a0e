namespace Qalvin.Authoring.Packing;

/// <summary>A unit's work in a later stage.</summary>
/// <param name="Name">The unit's, for the message when the work fails.</param>
public sealed record FollowUp(string Name, PackStage Stage, Action<ContentOutput> Work, bool RunsInParallel = false)
    : IContentUnit
{
    public void Pack(ContentOutput output) => Work(output);
}
