using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps.Hints;

namespace Qalvin.Assessment.Questions;

/// <summary>Holds the answer widgets of every step for the lab's life, so that an answer stays where it was given.</summary>
public sealed class QuestionBody : Component
{
    public static QuestionBody? instance;

    [NotSaved] public Dictionary<int, List<QuestionTypeBase>> QuestionBodysOfStepId = [];

    /// <summary>The widgets of the step that is open.</summary>
    [NotSaved] public List<QuestionTypeBase> currentQuestionBody = [];

    /// <summary>The submitted answers, with the steps in the order in which they were first submitted.</summary>
    [NotSaved] public OrderedDictionary<int, List<TestDetails>> TestDetailsOfStepId = [];

    /// <summary>The built-in template of the widget that answers a question.</summary>
    public static string TemplateOf(StepQuestionItem question) => "UI/Test/"
        + (question.n_question_type is StepQuestionItem.SingleChoice or StepQuestionItem.MultipleChoice
            ? "单选&多选"
            : question.s_question_type);

    /// <summary>Builds the hidden widgets of the loaded bank.</summary>
    public void LoadQuestionStemObjs()
    {
        foreach (var (step, questions) in LoadQuestions.questionarray.QuestionsOnStep)
            QuestionBodysOfStepId[step] = questions.ConvertAll(question => Build(step, question));
    }

    public void GetCurrentQuestionBodys(int stepId) => currentQuestionBody = QuestionBodysOfStepId.GetValueOrDefault(stepId, []);

    /// <param name="n">Counted from 0, as in the two that follow.</param>
    public bool CurrentQuestionIsAnswer(int n) => currentQuestionBody.ElementAtOrDefault(n)?.IsAnswer() ?? false;

    public void UpdateQuestionStem(int n)
    {
        foreach (var (position, widget) in currentQuestionBody.Index())
            widget.Owner.SetActive(position == n);
    }

    public void DownQuestionStem(int n) => currentQuestionBody.ElementAtOrDefault(n)?.Owner.SetActive(false);

    /// <summary>Records that step's answers. While any is missing it says so and returns false.</summary>
    public bool AddTestDetails(int stepId)
    {
        if (!QuestionBodysOfStepId.TryGetValue(stepId, out var widgets))
            return false;
        TestDetailsOfStepId.TryAdd(stepId, []);
        var records = TestDetailsOfStepId[stepId];
        foreach (var widget in widgets)
        {
            if (!widget.GetTestDetailsInfo())
                records.Remove(widget.testDetails);
            else if (!records.Contains(widget.testDetails))
                records.Add(widget.testDetails);
        }

        var missing = widgets.Count - records.Count;
        if (missing > 0)
            TishiUI.instance?.ShowTishi($"剩余{missing}道题未做，请继续作答");
        return missing == 0;
    }

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);

    private QuestionTypeBase Build(int step, StepQuestionItem question)
    {
        var widget = BuiltIn.Get<SceneObject>(TemplateOf(question))?.Copy(Transform).Get<QuestionTypeBase>()
            ?? throw new InvalidOperationException($"The built-in template {TemplateOf(question)} is missing.");
        widget.Owner.Name = $"{step}-{question.order}";
        widget.LoadQuestionInfo(question);
        widget.Owner.SetActive(false);
        return widget;
    }
}
