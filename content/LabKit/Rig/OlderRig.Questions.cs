using Qalvin.Authoring.Publishing;
using Qalvin.LabEntry.Tables;

namespace Qalvin.Content.LabKit.Rig;

// The question bank.
public sealed partial class OlderRig
{
    /// <summary>Asked as their steps begin, when the platform has started the lab.</summary>
    public List<Question> Questions { get; } = [];

    private void AddQuestions(LabOutput output)
    {
        Manager(new LoadQuestions());
        if (Questions.Count > 0)
            output.Site.WriteQuestions(Questions);
    }
}
