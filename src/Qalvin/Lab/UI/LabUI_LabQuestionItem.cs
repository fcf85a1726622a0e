using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Lab.UI;

/// <summary>One page of the question book: a question with its options, or the submit page.</summary>
public sealed class LabUI_LabQuestionItem : Component
{
    /// <summary>Holds the text "Topic" and a toggle group with one option to copy.</summary>
    public SceneObject? QuestionPage;

    /// <summary>Holds the text "Text" and the button "SubmitBtn".</summary>
    public SceneObject? SubmitPage;

    /// <summary>One for each option, in order.</summary>
    [NotSaved] public Toggle[] Toggles = [];

    /// <summary>Null on the submit page.</summary>
    [NotSaved] public LabQuestionItemInfo? labQuestionItem;

    private Text? Topic => QuestionPage?.Transform.Find("Topic")?.Get<Text>();

    private Text? SubmitText => SubmitPage?.Transform.Find("Text")?.Get<Text>();

    private Button? SubmitBtn => SubmitPage?.Transform.Find("SubmitBtn")?.Get<Button>();

    /// <param name="question">Null makes this the submit page.</param>
    public void Init(LabQuestionItemInfo? question)
    {
        labQuestionItem = question;
        if (question is null)
        {
            SubmitPage?.SetActive(true);
            SubmitBtn?.Clicked.Add(SetSubmitText);
            return;
        }

        QuestionPage?.SetActive(true);
        Topic?.Content = $"{question.number}.{question.topic}";
        QuestionPage?.Transform.Find("Kind")?.Get<Text>()?.Content = question.isMC ? "多选题" : "单选题";
        var toggleGroup = QuestionPage?.GetInChildren<ToggleGroup>(includeInactive: true);
        if (toggleGroup?.Owner.GetInChildren<Toggle>(includeInactive: true) is not { } toggleCopy)
            return;
        Toggles =
            [.. question.options.Select(choice => NewOption(toggleCopy, choice.option, question.isMC ? null : toggleGroup))];
        toggleCopy.Owner.SetActive(false);
    }

    public int GetNumber() => labQuestionItem?.number ?? 0;

    public bool IsAnswer() => Array.Exists(Toggles, toggle => toggle.IsOn);

    public bool IsCorrect() => GetSelectErrorOptions().Length == 0;

    public string[] GetCorrectOptions() => labQuestionItem?.GetCorrectOption() ?? [];

    /// <summary>The wrong options that are chosen and the right ones that are not.</summary>
    public string[] GetSelectErrorOptions() =>
        [.. Toggles.Zip(labQuestionItem?.options ?? [])
            .Where(pair => pair.First.IsOn != pair.Second.isCorrect)
            .Select(pair => pair.Second.option)];

    /// <summary>Shows the book's summary on the submit page.</summary>
    public void SetSubmitText()
    {
        SubmitText?.Alignment = Alignment.Left;
        SubmitText?.Content = LabUIAgencyManager.GetLabUI(LabUI_NameEnum.LabQuestion)?.ToString() ?? "";
    }

    /// <summary>The page's question and how it was answered.</summary>
    public override string ToString() => $"题：[{Topic?.Content}]\n" + (
        !IsAnswer() ? "未作答"
        : IsCorrect() ? "选择正确"
        : "选择错误\n正确选项：\n" + string.Join('\n', GetCorrectOptions().Select(option => "  " + option)));

    private static Toggle NewOption(Toggle template, string text, ToggleGroup? group)
    {
        var copy = template.Owner.Copy(template.Transform.Parent);
        copy.GetInChildren<Text>()?.Content = text;
        var toggle = copy.GetOrAdd<Toggle>();
        toggle.Group = group;
        return toggle;
    }
}
