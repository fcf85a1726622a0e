using Qalvin.Assessment.Questions;
using Qalvin.Engine;

namespace Qalvin.Tests.Harness;

// Answers the question panel as a student does who knows the answers.
public abstract partial class Journey
{
    protected static bool IsAsked => SceneObject.FindAll<TestQuestionsControl>().Count > 0;

    /// <summary>Answers and submits the questions that are open, and tells whether there were any.</summary>
    /// <param name="pictures">Saves a screenshot of each answered question, named with this and its step and number.</param>
    protected bool AnswerQuestions(string? pictures = null)
    {
        if (!IsAsked)
            return false;
        foreach (var (position, widget) in QuestionBody.instance!.currentQuestionBody.Index())
        {
            Click($"题卡{position + 1}");
            Answer(widget, widget.questionInfo.mt_answer!);
            if (pictures is not null)
                Screenshot($"{pictures}-{widget.Owner.Name}");
        }
        Click("提交答案");
        return true;
    }

    protected void Answer(QuestionTypeBase widget, string answer)
    {
        switch (widget)
        {
            case ChoiceQuestion choice:
                var wanted = answer.Split(QuestionContent.Separator);
                foreach (var (toggle, text) in choice.OptionInfos)
                {
                    if (toggle.IsOn != wanted.Contains(text))
                        Click(toggle);
                }
                break;
            case WrittenQuestion { inputField: { } field }:
                Type(field, answer);
                break;
            default:
                Click(answer);
                break;
        }
    }
}
