using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Assessment.Questions;

/// <summary>The panel that asks a step's questions as the step begins, and stays until all of them are answered.</summary>
public sealed class TestQuestionsControl : UIPanelBase
{
    /// <summary>Counted from 0.</summary>
    public static int currentquestionindex;

    private static TestQuestionsControl? _instance;

    /// <summary>The picture viewer, with its picture and its caption.</summary>
    public SceneObject? imageShow;
    public RawImage? rawImage;
    public Text? rawImageindex;

    [NotSaved] public List<StepQuestionItem> currentStepQuestions = [];
    [NotSaved] public TestDetailsArray tdArray = new();

    /// <summary>The step that is being asked about, then those that automatic operation has reached in the meantime.</summary>
    private readonly List<int> waitingSteps = [];

    private bool hasReminded;

    public static TestQuestionsControl? instance =>
        _instance ?? UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.试题) as TestQuestionsControl;

    private static int Scheme => SkinManager.colorindex - 1;

    public override void Init()
    {
        base.Init();
        _instance = this;
        stepManager._instance?.onStepChange += ShowQuestionOfStepId;
        LoadQuestions.instance?.OnEndLoadQuestion += CatchUp;
        OnExit();
    }

    public void ShowQuestionOfStepId(int stepid)
    {
        if (QuestionBody.instance?.QuestionBodysOfStepId.ContainsKey(stepid) != true)
            return;
        ListStepItem.StopAuto();
        if (!waitingSteps.Contains(stepid))
            waitingSteps.Add(stepid);
        if (waitingSteps[0] == stepid || !Owner.IsActiveSelf)
            Open(waitingSteps[0]);
    }

    public void NextQuestion()
    {
        if (currentquestionindex < currentStepQuestions.Count)
            TurnTo((currentquestionindex + 1) % currentStepQuestions.Count);
    }

    public void LastQuestion()
    {
        if (currentquestionindex >= 0 && currentStepQuestions.Count > 0)
            TurnTo((currentquestionindex + currentStepQuestions.Count - 1) % currentStepQuestions.Count);
    }

    public void OnClickSubmit()
    {
        if (waitingSteps is not [var step, ..] || QuestionBody.instance is not { } body)
            return;
        var isComplete = body.AddTestDetails(step);
        CurrentQuestionIsAnswer();
        if (isComplete)
            Close(step);
        hasReminded = !isComplete;
    }

    /// <summary>Marks the current question's button as answered or not.</summary>
    public void CurrentQuestionIsAnswer() => QuestionCard_C.instance?.Changeqn_btnItemState(
        currentquestionindex, QuestionBody.instance?.CurrentQuestionIsAnswer(currentquestionindex) ?? false, Scheme);

    /// <summary>Marks the current question's button as the current one.</summary>
    public void CurrentQuestionIsChecked() => QuestionCard_C.instance?.Changeqn_btnItemState(currentquestionindex, Scheme);

    /// <summary>Shows the current question.</summary>
    public void UpdataQuestionsInfo()
    {
        if (currentStepQuestions.ElementAtOrDefault(currentquestionindex) is not { } question)
            return;
        QuestionTitle.instance?.UpdateTitleInfo(question);
        QuestionBody.instance?.UpdateQuestionStem(currentquestionindex);
        Owner.GetInChildren<ScrollArea>()?.ScrollToStart();
    }

    /// <summary>Shows a picture at its own size, or scaled down if it would not fit.</summary>
    public void ShowQuestionImage(ThumbnailImageItem picture)
    {
        if (picture.texture is not { } texture || rawImage?.Transform.Parent is not RectTransform frame)
            return;
        imageShow?.SetActive(true);
        rawImageindex?.Content = $"图 {picture}";
        rawImage.Texture = texture;
        rawImage.SetNativeSize();
        var fit = frame.Size / new Vector2(texture.Width, texture.Height);
        rawImage.Transform.LocalScale = new Vector3(Math.Min(1, Math.Min(fit.X, fit.Y)));
    }

    public void AddTestDetails(TestDetails record)
    {
        if (!tdArray.testdetailsarray.Contains(record))
            tdArray.testdetailsarray.Add(record);
    }

    public void AddRangeTestDetails(List<TestDetails> records) => records.ForEach(AddTestDetails);

    /// <summary>The run's answers so far, each of them once.</summary>
    public TestDetailsArray AddAllTestDetails()
    {
        foreach (var (_, records) in QuestionBody.instance?.TestDetailsOfStepId ?? [])
            AddRangeTestDetails(records);
        return tdArray;
    }

    internal void TurnTo(int index)
    {
        CurrentQuestionIsAnswer();
        currentquestionindex = index;
        UpdataQuestionsInfo();
        CurrentQuestionIsChecked();
    }

    protected override void OnDestroy()
    {
        stepManager._instance?.onStepChange -= ShowQuestionOfStepId;
        LoadQuestions.instance?.OnEndLoadQuestion -= CatchUp;
        Forget(ref _instance);
        base.OnDestroy();
    }

    /// <summary>The current step may have begun while its questions were still on their way.</summary>
    private void CatchUp()
    {
        if (stepManager.HasBegun)
            ShowQuestionOfStepId(stepManager.stepIndex);
    }

    private void Open(int step)
    {
        OnEnter();
        currentquestionindex = 0;
        currentStepQuestions = LoadQuestions.questionarray.QuestionsOnStep.GetValueOrDefault(step, []);
        QuestionBody.instance?.GetCurrentQuestionBodys(step);
        QuestionCard_C.instance?.Creatqn_btnItemArray(step, currentStepQuestions.Count);
        UpdataQuestionsInfo();
    }

    private void Close(int step)
    {
        // The reminder of unanswered questions would no longer be true.
        if (hasReminded)
            TishiUI.instance?.Okbtn?.Click();
        QuestionBody.instance?.DownQuestionStem(currentquestionindex);
        QuestionCard_C.instance?.DownQuestionCard(step);
        OnExit();
        waitingSteps.Remove(step);
        if (waitingSteps is [var next, ..])
            Open(next);
    }
}
