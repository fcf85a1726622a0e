namespace Qalvin.Authoring.Publishing;

/// <summary>The values of a question's "n_question_type".</summary>
public enum QuestionKind
{
    SingleChoice = 1,
    MultipleChoice,
    TrueOrFalse,
    Completion,
    ShortAnswer,
}

/// <summary>An option of a choice question. Options are lettered in order.</summary>
public sealed record Choice(string Text, bool IsRight = false)
{
    /// <summary>PNG files.</summary>
    public IReadOnlyList<byte[]> Pictures { get; init; } = [];
}

/// <summary>A question that opens when a small step (counted from 1 through the whole lab) begins.</summary>
/// <param name="Answer">The right answer, in the form in which the client records a given one.</param>
public sealed record Question(int Step, QuestionKind Kind, string Title, string Answer)
{
    /// <summary>Joins picture paths, and follows each option of a multiple-choice answer.</summary>
    internal const string Separator = "#&";

    public double Points { get; init; } = 5;

    public IReadOnlyList<Choice> Choices { get; init; } = [];

    /// <summary>PNG files.</summary>
    public IReadOnlyList<byte[]> Pictures { get; init; } = [];

    public static Question SingleChoice(int step, string title, params Choice[] choices) =>
        new(step, QuestionKind.SingleChoice, title, choices.Single(choice => choice.IsRight).Text) { Choices = choices };

    public static Question MultipleChoice(int step, string title, params Choice[] choices)
    {
        var answer = string.Concat(choices.Where(choice => choice.IsRight).Select(choice => choice.Text + Separator));
        return new(step, QuestionKind.MultipleChoice, title, answer) { Choices = choices };
    }

    public static Question TrueOrFalse(int step, string title, bool isTrue) =>
        new(step, QuestionKind.TrueOrFalse, title, isTrue ? "正确" : "错误");

    public static Question Completion(int step, string title, string answer) => new(step, QuestionKind.Completion, title, answer);

    public static Question ShortAnswer(int step, string title, string answer) =>
        new(step, QuestionKind.ShortAnswer, title, answer);
}
