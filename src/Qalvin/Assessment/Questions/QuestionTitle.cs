using Qalvin.Engine;

namespace Qalvin.Assessment.Questions;

/// <summary>The part of the question panel that shows the current question's text.</summary>
public sealed class QuestionTitle : Component
{
    public static QuestionTitle? instance;

    public QuestionStem? questionStem => field ??= Owner.GetInChildren<QuestionStem>(includeInactive: true);

    public void UpdateTitleInfo(StepQuestionItem question) => questionStem?.LoadInfo(question);

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);
}
