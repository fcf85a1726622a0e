namespace Qalvin.Assessment.Questions;

/// <summary>A lab's question bank, as the platform sends it.</summary>
public sealed class QuestionArray
{
    public List<StepQuestionItem> StepQuestion = [];

    /// <summary>The questions by the step at whose start they open.</summary>
    public readonly Dictionary<int, List<StepQuestionItem>> QuestionsOnStep = [];

    public bool analysisFlag { get; set; }

    public void AddQuestionsOnStep()
    {
        foreach (var ofStep in StepQuestion.GroupBy(question => question.stepid))
            QuestionsOnStep[ofStep.Key] = [.. ofStep];
    }
}
