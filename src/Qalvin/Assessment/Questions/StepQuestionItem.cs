namespace Qalvin.Assessment.Questions;

/// <summary>One question of the bank.</summary>
public sealed class StepQuestionItem
{
    public const int SingleChoice = 1, MultipleChoice = 2, TrueOrFalse = 3, Completion = 4, ShortAnswer = 5;

    public int id;

    /// <summary>An unknown number counts as a short answer.</summary>
    public int n_question_type = SingleChoice;

    public QuestionContent questionContent = new();

    /// <summary>The right answer, in the form in which a given one is recorded.</summary>
    public string? mt_answer;

    public double point;

    /// <summary>As sent, the step at whose start it opens. The loader adds 1 once the bank is grouped.</summary>
    public int stepid;

    /// <summary>The number in its label.</summary>
    public int order;

    public string pmid = "";
    public string questionid = "";

    public string s_question_type => n_question_type switch
    {
        SingleChoice => "单选题",
        MultipleChoice => "多选题",
        TrueOrFalse => "判断题",
        Completion => "填空题",
        _ => "简答题",
    };
}
