/*
 * Builds the list of steps once the step table is loaded, and keeps the bar in line with the
 * running step and the scrolling. Init subscribes to the step manager and starts BuildOnceLoaded,
 * which waits for the table, adds a header and a foldable block for each big step, and then shows
 * the running step. Clicks on steps go to LabStepManager and touch no row; the mark moves only in
 * UpdateStep, which the manager's event also calls. Scrolling keeps Stack_BigStepTexts up to date,
 * and its top row decides which big step WriteBar names.
 */
using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Texts;
using Qalvin.Steps;

namespace Lab.UI;

/// <summary>
/// The bar that names the current step, and the list of all steps beneath it. While the list is scrolled, the bar names the big
/// step whose title has gone behind it. The template must be active, and the list must hang below the bar.
/// </summary>
[UI(LabUI_NameEnum.StepInfo, 5, "", null, null)]
public sealed class LabUI_StepLabel : LabUI_PanelBase
{
    private const float FadeSeconds = 0.5f;

    private static readonly Color Highlight = new(1, 234 / 255f, 0, 1);

    /// <summary>The rows by step index.</summary>
    public readonly OrderedDictionary<int, CurrentStepUIComponent> Dic_CSUC = [];

    /// <summary>The rows whose big step's title has scrolled past the bar.</summary>
    private readonly Stack<CurrentStepUIComponent> Stack_BigStepTexts = [];

    [UIComponentPath("当前步骤")] private RectTransform CurrentStepRect = null!;
    [UIComponentPath("当前步骤/当前步骤Text")] private Text SmallStepText = null!;
    [UIComponentPath("当前步骤")] private Button CurrentstepBtn = null!;
    [UIComponentPath("上一小步Btn")] private Button LaststepBtn = null!;
    [UIComponentPath("下一小步Btn")] private Button NextstepBtn = null!;
    [UIComponentPath("步骤详情")] private SceneObject stepDetailPage = null!;
    [UIComponentPath("步骤详情/Scroll View")] private ScrollArea stepDetailPage_ScrollRect = null!;
    [UIComponentPath("步骤详情/Scroll View/Viewport/Content/BigStep")] private Button BigStepBtn = null!;
    [UIComponentPath("步骤详情/Scroll View/Viewport/Content/BigStep_StepInfo")] private RectTransform StepInfo = null!;

    /// <summary>The stack's size when the bar was last written.</summary>
    private int StackCount;

    /// <summary>0 until a step is shown.</summary>
    public int IsShowingStepID { get; private set; }

    private CurrentStepUIComponent? Current => Dic_CSUC.GetValueOrDefault(IsShowingStepID);

    public override void Init()
    {
        base.Init();
        CurrentstepBtn.Clicked.Add(OnClickCurrentStepBtn);
        LaststepBtn.Clicked.Add(OnClickLastStepBtn);
        NextstepBtn.Clicked.Add(OnClickNextStepBtn);
        stepDetailPage_ScrollRect.Scrolled.Add(OnScrollRectValueChanged);
        // The rows do not exist yet. UpdateStep drops a step without a row, and BuildOnceLoaded
        // makes up for it by reading the manager's current step at its end.
        LabStepManager.instance?.Ac_OnUpdateStep += UpdateStep;
        StartRoutine(BuildOnceLoaded());
    }

    public void UpdateStep(int stepindex)
    {
        // A step without a row is passed over, so the mark and the bar stay with the last step
        // that has one.
        if (stepindex == IsShowingStepID || !Dic_CSUC.ContainsKey(stepindex))
            return;
        // Current follows IsShowingStepID, so the old row must lose its mark before the number
        // changes. Small steps of one big step also share its icon: from the first to the second,
        // the icon goes off and on again, while the reverse order would leave it off.
        Mark(Current, isCurrent: false);
        IsShowingStepID = stepindex;
        Mark(Current, isCurrent: true);
        // The running step takes the bar even while the list is scrolled; a big step is named
        // again when the stack's size next changes or the list is reopened.
        WriteBar(browsed: null, seconds: 0);
    }

    public void OnClickCurrentStepBtn()
    {
        stepDetailPage.SetActive(!stepDetailPage.IsActiveSelf);
        // The first item of a stack is its top, the title that went behind the bar last. Closing
        // the list always brings back the current small step.
        WriteBar(stepDetailPage.IsActiveSelf ? Stack_BigStepTexts.FirstOrDefault() : null, FadeSeconds);
    }

    public void OnClickLastStepBtn() => InHintMode(steps => steps.GoLastStep());

    /// <summary>Has the current step performed for the student.</summary>
    public void OnClickNextStepBtn() => InHintMode(steps => steps.DoCurrentStepAction());

    public void OpenChangeStepHint() =>
        LabUIAgencyManager.OpenLabHintPanel("切换步骤功能需要在提示模式下执行，请打开提示模式！", null, TextAlignment.LeftAligned);

    public void OnScrollRectValueChanged(Vector2 offset)
    {
        // Rows come in the order they were added, so titles further down the list are pushed later
        // and lie nearer the top. Small steps of one big step share its title and are pushed
        // together: a big step with three small steps adds three entries.
        foreach (var row in Dic_CSUC.Values)
        {
            if (row.bigstepText.Transform.Position.Y >= CurrentStepRect.Position.Y && !Stack_BigStepTexts.Contains(row))
                Stack_BigStepTexts.Push(row);
        }
        // One notch of the wheel can bring back the titles of many rows.
        while (Stack_BigStepTexts.TryPeek(out var top) && UITool.IsRectTransUnder(top.bigstepText.RectTransform, CurrentStepRect))
            Stack_BigStepTexts.Pop();

        // Without this, each scroll event would turn the text transparent again and restart the
        // fade.
        if (StackCount == Stack_BigStepTexts.Count)
            return;
        StackCount = Stack_BigStepTexts.Count;
        // ColorTo starts from the present colour, so the new name fades in from nothing.
        SmallStepText.Color = Color.White with { A = 0 };
        WriteBar(Stack_BigStepTexts.FirstOrDefault(), FadeSeconds);
    }

    protected override void OnDestroy()
    {
        LabStepManager.instance?.Ac_OnUpdateStep -= UpdateStep;
        base.OnDestroy();
    }

    /// <summary>
    /// The row is null until a first step is shown; then nothing happens.
    /// </summary>
    private static void Mark(CurrentStepUIComponent? row, bool isCurrent)
    {
        row?.smallStepText.Color = isCurrent ? Highlight : Color.White;
        row?.bigstepCheckedIcon.SetActive(isCurrent);
    }

    /// <summary>
    /// The copy stands under the template's own parent and is switched on even if the template is
    /// inactive. GetOrAdd makes a row clickable when its template carries no button.
    /// </summary>
    private static (Button Row, Text Title) AddRow(Transform template, string number, string text)
    {
        var row = template.Owner.Copy(template.Parent).Transform;
        row.Require<Text>("序号").Content = number;
        row.Require<Text>("内容").Content = text;
        row.Owner.SetActive(true);
        return (row.Owner.GetOrAdd<Button>(), row.Require<Text>("内容"));
    }

    private IEnumerator BuildOnceLoaded()
    {
        // The pattern also fails on a null instance, so this waits both for the table's component
        // and for its loading.
        while (LabStepInfo.instance is not { isload: true })
            yield return Wait.EndOfFrame;
        // Big steps are numbered by position from 1, and their small steps are looked up by that
        // number. A missing table gives no rows.
        foreach (var (position, step) in (LabStepInfo.instance.StepInfo?._bigstepInfo ?? []).Index())
            AddBigStep(position + 1, step, LabStepInfo.instance.GetSmallStepOnBigStep(position + 1));
        // With no manager this passes 0, which equals the initial IsShowingStepID, so the bar is
        // left alone.
        UpdateStep(LabStepManager.instance?.CurrentStepIndex ?? 0);
    }

    private void AddBigStep(int number, BigStep step, List<SmallStep> smallSteps)
    {
        var (header, title) = AddRow(BigStepBtn.Transform, $"{number}", step.bigstepinfo);
        var block = StepInfo.Owner.Copy(StepInfo.Parent);
        // The copied block keeps the active state of its template, and the header's look is
        // matched to it here.
        ShowBlock(block.IsActiveSelf);
        header.Clicked.Add(() => ShowBlock(!block.IsActiveSelf));

        // The row template is taken from this block's copy, so the small steps land in their own
        // block and fold with it.
        var (template, mark) = (block.Transform.Require<Transform>("小步骤Btn"), header.Transform.Require<Transform>("Icon选中"));
        foreach (var (position, small) in smallSteps.Index())
        {
            var (row, text) = AddRow(template, small.smallstepid + ".", small.smallstepinfo);
            row.Clicked.Add(() => InHintMode(steps => steps.GoStepTo(small.stepindex)));
            // The table's own number wins if it is an integer: "3" in first place gives 3, while
            // "2a" in second place gives 2 from its position.
            var within = int.TryParse(small.smallstepid, CultureInfo.InvariantCulture, out var given) ? given : position + 1;
            // The header's icon and title are shared by all rows of this big step. A repeated
            // stepindex replaces the earlier entry, whose row stays in the list but is no longer
            // marked.
            Dic_CSUC[small.stepindex] = new CurrentStepUIComponent(number, within, text, mark.Owner, title);
        }

        void ShowBlock(bool isShown)
        {
            block.SetActive(isShown);
            header.Get<Image>()?.Enabled = isShown;
            title.Color = isShown ? Color.Black : Color.White;
        }
    }

    /// <summary>
    /// Runs the change only if a manager exists and its isOpenLight is true; otherwise the student
    /// gets the hint and the step stays.
    /// </summary>
    private void InHintMode(Action<LabStepManager> change)
    {
        if (LabStepManager.instance is { isOpenLight: true } steps)
            change(steps);
        else
            OpenChangeStepHint();
    }

    /// <summary>Names the big step of that row or, without one, the current small step.</summary>
    private void WriteBar(CurrentStepUIComponent? browsed, float seconds)
    {
        SmallStepText.Content = browsed is null
            ? Current?.ToString_SmallStep() ?? ""
            : $"{ArabToChinese.NumToChinese($"{browsed.bigstepid}")}.{browsed.bigstepText.Content}";
        // A fade still running would go on changing the colour against the new one.
        Tween.Kill(SmallStepText);
        SmallStepText.ColorTo(browsed is null ? Color.White : Highlight, seconds);
    }
}
