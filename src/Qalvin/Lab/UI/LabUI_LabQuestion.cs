using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>
/// The question book: a question a page, and a last page that tells which were right. Answers are not scored,
/// but once the student has a way to the book, the score can be uploaded only with all of them given.
/// </summary>
[UI(LabUI_NameEnum.LabQuestion, 5, "", null, null)]
public sealed class LabUI_LabQuestion : LabUI_PanelBase
{
    /// <summary>The pages that hold a question, in order.</summary>
    public readonly List<LabUI_LabQuestionItem> questionArray = [];

    /// <summary>Raised each time the book closes.</summary>
    public Action? Ac_OnExit;

    [UIComponentPath("")] private UIPanelAnimation UIAnim = null!;
    [UIComponentPath("Book")] private PageBook Book = null!;
    [UIComponentPath("Book/Page0")] private SceneObject Page0 = null!;
    [UIComponentPath("Book/Page1")] private SceneObject Page1 = null!;
    [UIComponentPath("Book/CloseBtn")] private Button CloseBtn = null!;

    private LabUI_QuitGame? quitDialog;
    private bool hasBeenOpened;

    /// <summary>The hint strip tells that an upload was refused for want of answers.</summary>
    private bool hasRefused;

    /// <summary>Tells whether the lab shows a button that opens the book. Each such button adds its answer.</summary>
    public event Func<bool>? IsOffered;

    private bool CanBeOpened =>
        hasBeenOpened || (IsOffered?.GetInvocationList().Cast<Func<bool>>().Any(isShown => isShown()) ?? false);

    public override void Init()
    {
        base.Init();
        LoadQuestion();
        quitDialog = LabUIAgencyManager.GetLabUI(LabUI_NameEnum.退出实验提示Panel) as LabUI_QuitGame;
        quitDialog?.Ac_OnUpLoadGradesBefore += OnUpLoadGradesBeforeCheckOut;
        CloseBtn.Clicked.Add(OnExit);
    }

    /// <summary>Lays the profile's questions out on the book's pages.</summary>
    public void LoadQuestion()
    {
        if (LabProfileSO.Current is not { } profile)
            return;
        var entries = new Queue<LabQuestionItemInfo?>([.. profile.labQuestionList, null]);
        Book.Papers = [];
        for (var number = 1; entries.Count > 0; number++)
            Book.Papers.Add(new Paper(NewPage(Page0, $"Page{number}_正", entries), NewPage(Page1, $"Page{number}_反", entries)));
        Page0.SetActive(false);
        Page1.SetActive(false);
        Book.LastFlippable = Book.Papers.Count - 1;
        Book.Redraw();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        UIAnim.OpenAnimation();
        hasBeenOpened = true;
    }

    public override void OnExit()
    {
        UIAnim.CloseAnimation();
        if (hasRefused && IsAnswerFull())
            TakeBackRefusal();
        Guard.Run(Ac_OnExit);
    }

    public List<LabUI_LabQuestionItem> GetSelectCurrectOptions() => questionArray.FindAll(page => page.IsCorrect());

    /// <summary>The pages that are wrong or unanswered.</summary>
    public List<LabUI_LabQuestionItem> GetSelectErrorOptions() => questionArray.FindAll(page => !page.IsCorrect());

    public bool IsAnswerFull() => questionArray.TrueForAll(page => page.IsAnswer());

    /// <summary>False, with a hint that says why, while questions that the student can open are unanswered.</summary>
    public bool OnUpLoadGradesBeforeCheckOut()
    {
        if (IsAnswerFull() || !CanBeOpened)
            return true;
        LabUIAgencyManager.OpenLabHint_BottomPanel("有试题未作答，无法上传成绩，请完成所有试题。");
        hasRefused = true;
        return false;
    }

    /// <summary>With every question answered, the strip says again what there is to do.</summary>
    private void TakeBackRefusal()
    {
        hasRefused = false;
        if (LabApplicattion.instance is { IsPracticeFinished: true })
            LabUIAgencyManager.OpenLabHint_BottomPanel(LabUIAgencyManager.SubmitLabel, LabUIAgencyManager.SubmitHint);
        else if (LabUIAgencyManager.StepHint(LabStepManager.instance?.CurrentStepIndex ?? 0, isAfterwards: false) is { } hint)
            LabUIAgencyManager.OpenLabHint_BottomPanel(hint);
        else
            LabUIAgencyManager.CloseLabUI(LabUI_NameEnum.LabHint_Bottom);
    }

    /// <summary>Has no visible effect; the submit page shows the summary by itself.</summary>
    public void Submit() { }

    public void test() => Log.Info(this);

    /// <summary>The summary of right and wrong answers.</summary>
    public override string ToString()
    {
        var (right, wrong) = (GetSelectCurrectOptions(), GetSelectErrorOptions());
        return $"选择正确的试题：{Numbers(right)}\n选择错误的试题：{Numbers(wrong)}\n\n"
            + (right.Count == 0 ? "全部都答错啦，再接再厉哦！\n" : "")
            + (wrong.Count == 0 ? "恭喜你全部答对啦！\n" : "");

        static string Numbers(List<LabUI_LabQuestionItem> pages) =>
            pages.Count == 0 ? "无" : string.Concat(pages.Select(page => $"[{page.GetNumber()}]"));
    }

    protected override void OnDestroy()
    {
        quitDialog?.Ac_OnUpLoadGradesBefore -= OnUpLoadGradesBeforeCheckOut;
        base.OnDestroy();
    }

    private SceneObject NewPage(SceneObject template, string name, Queue<LabQuestionItemInfo?> entries)
    {
        var page = template.Copy(Book.Transform);
        page.Name = name;
        page.Transform.SiblingIndex = template.Transform.SiblingIndex;
        if (entries.TryDequeue(out var question) && page.Get<LabUI_LabQuestionItem>() is { } item)
        {
            item.Init(question);
            if (question is not null)
                questionArray.Add(item);
        }
        return page;
    }
}
