using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Assessment.Questions;

/// <summary>Single and multiple choice. The answer is made of the options' texts, not of their keys.</summary>
public sealed class ChoiceQuestion : QuestionTypeBase
{
    public Transform? optionParent;

    /// <summary>The option to copy: a toggle with a stem.</summary>
    public SceneObject? optionItem;

    public ToggleGroup? toggleGroup;

    /// <summary>The stem of the option that was made last.</summary>
    [NotSaved] public QuestionStem? questionStem;

    [NotSaved] public OrderedDictionary<Toggle, string> OptionInfos = [];

    private IEnumerable<string> Chosen => OptionInfos.Where(option => option.Key.IsOn).Select(option => option.Value);

    public override void LoadQuestionInfo(StepQuestionItem question)
    {
        base.LoadQuestionInfo(question);
        foreach (var (key, text) in question.questionContent.choiceList)
        {
            if (optionItem?.Copy(optionParent).Get<Toggle>() is not { } toggle)
                return;
            toggle.Owner.SetActive(true);
            questionStem = toggle.Get<QuestionStem>();
            questionStem?.LoadInfo(question, key);
            if (n_question_type == StepQuestionItem.SingleChoice)
                MakeExclusive(toggle);
            OptionInfos[toggle] = text;
        }
    }

    public override void GetAnswer() => testDetails.answer = n_question_type == StepQuestionItem.MultipleChoice
        ? string.Concat(Chosen.Select(text => text + QuestionContent.Separator))
        : Chosen.FirstOrDefault() ?? "";

    public override bool IsAnswer() => Chosen.Any();

    public override void OnAnswerTrue()
    {
        foreach (var toggle in OptionInfos.Keys)
            toggle.Interactable = false;
    }

    public override void ClearAnswer()
    {
        foreach (var toggle in OptionInfos.Keys)
            toggle.IsOn = false;
        testDetails.answer = "";
    }

    /// <summary>Its square box turns round, which is how a student tells one choice from several.</summary>
    private void MakeExclusive(Toggle toggle)
    {
        toggle.Group = toggleGroup;
        foreach (var part in (Image?[])[toggle.OnMark?.Get<Image>(), toggle.OnMark?.Transform.Parent?.Get<Image>()])
            part?.CornerRadius = 999;
    }
}
