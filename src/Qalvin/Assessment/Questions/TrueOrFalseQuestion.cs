/*
 * Judges a statement with two toggles, and takes both the recorded answer and the check for one
 * from the same verdict.
 */
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Assessment.Questions;

/// <summary>A statement to be judged.</summary>
public sealed class TrueOrFalseQuestion : QuestionTypeBase
{
    public Toggle? t_true;
    public Toggle? t_false;

    /// <summary>
    /// If both toggles are on, t_true wins. The base class compares this text with mt_answer for
    /// exact equality.
    /// </summary>
    private string Verdict => t_true is { IsOn: true } ? "正确" : t_false is { IsOn: true } ? "错误" : "";

    public override void GetAnswer() => testDetails.answer = Verdict;

    public override bool IsAnswer() => Verdict.Length > 0;

    public override void OnAnswerTrue()
    {
        t_true?.Interactable = false;
        t_false?.Interactable = false;
    }

    public override void ClearAnswer()
    {
        t_true?.IsOn = false;
        t_false?.IsOn = false;
        testDetails.answer = "";
    }
}
