using Qalvin.Engine.UI.Controls;

namespace Qalvin.Assessment.Questions;

/// <summary>A question whose answer is typed.</summary>
public abstract class WrittenQuestion : QuestionTypeBase
{
    public InputField? inputField;

    public override void GetAnswer() => testDetails.answer = inputField?.Text ?? "";

    public override bool IsAnswer() => !string.IsNullOrEmpty(inputField?.Text);

    public override void OnAnswerTrue() => inputField?.Interactable = false;

    public override void ClearAnswer()
    {
        inputField?.Text = "";
        testDetails.answer = "";
    }
}

/// <summary>A blank to be filled in.</summary>
public sealed class CompletionQuestion : WrittenQuestion;

/// <summary>A question that is answered in a few lines.</summary>
public sealed class ShortAnswerQuestions : WrittenQuestion;
