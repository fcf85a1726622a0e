using Lab;
using Lab.UI;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

/// <summary>The words for playing the lab on the newer runtime.</summary>
public abstract class SolutionTest : LabJourney
{
    protected const string Confirm = "LabHint/确定Btn", Quit = "退出实验提示Panel/bg/确定Btn", StepBar = "当前步骤/当前步骤Text";

    protected static LabStepManager Steps => LabStepManager.instance!;

    protected override int CurrentStep => LabStepManager.instance?.CurrentStepIndex ?? base.CurrentStep;

    protected override bool IsLabOver => LabApplicattion.instance?.IsPracticeFinished ?? base.IsLabOver;

    protected static T Panel<T>(LabUI_NameEnum name) where T : LabUI_PanelBase => (T)LabUIAgencyManager.GetLabUI(name)!;

    /// <summary>The hint file has two lines a step: the one that the strip at the foot shows, and one for afterwards.</summary>
    protected override IReadOnlyList<string> HintsOf(int step) =>
        LabUIAgencyManager.hintTxts.ElementAtOrDefault(2 * (step - 1)) is { } line && line.Trim().Length > 0
            ? [line.Replace(@"\n", "\n").Trim()]
            : [];

    protected override string? ShownHint => SceneObject.FindAll<LabUI_LabHint_Bottom>() is [var strip]
        && strip.Transform.Find("Hint")?.Owner.Get<Text>() is { } hint && hint.Content.Trim().Length > 0
        ? hint.Content.Trim()
        : null;

    protected override void ConfirmHints()
    {
        base.ConfirmHints();
        if (IsLabOver || !Sees(Confirm))
            return;
        Click(Confirm);
        Seconds(0.3f);
    }

    protected void EnterSolutionLab()
    {
        EnterLab(SolutionLab.Id);
        See(StepBar);
    }

    protected string TextOf(Target label) => See(label).Get<Text>()!.Content;

    /// <summary>The third answer lacks one of its two right options.</summary>
    protected void AnswerTheBook()
    {
        Click("试题Btn");
        Click("B. 5.85 g");
        Click("下一页");
        Click("C. 引流");
        Click("A. 没有洗涤烧杯和玻璃棒");
        Picture("book");
        Click("下一页");
        Click("D. 不必处理");
        Click("提交答案");
        See("选择正确的试题：[1][2][4]\n选择错误的试题：[3]\n\n");
        Click("合上");
    }

    /// <summary>Gives a panel the time to open first.</summary>
    protected void Picture(string name)
    {
        Seconds(1);
        Screenshot(name);
    }
}
