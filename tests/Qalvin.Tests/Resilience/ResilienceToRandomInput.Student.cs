using Lab;
using Qalvin.Assessment.Hazards;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Web;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Screens;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Resilience;

// The student who takes over from the monkey, and goes by what is in reach, in whatever state the program has been left.
public sealed partial class ResilienceToRandomInput
{
    private const string Home = "首页Panel/Header", Password = "登录Panel/Column/Form/Password";
    private const string NewerQuit = "退出实验提示Panel/bg/确定Btn", Unfold = "倒计时bg";

    /// <summary>The buttons that end a run, by their words or their paths.</summary>
    private static readonly string[] Endings = ["确认退出", "确认交卷", "提交结果", "提交成绩", "离开实验", "返回大厅", NewerQuit];

    /// <summary>What clears the way to the work, the most pressing first.</summary>
    /// <remarks>A loader's module is fetched by its button's path: the words "下载" also stand in a step's text.</remarks>
    private static readonly Target[] WayIn =
    [
        "继续实验", "我知道了", "进入实验", "跳过漫游", "开始实验", "关闭图片", "合上", "QuitBtn", "Close", "确定", "重试", "开始训练",
        "Action/Fetch",
    ];

    private static readonly Target[] WayOut =
    [
        "确认退出", NewerQuit, "离开实验", "仍然离开", "返回大厅", "查看上传结果", "退出实验", "退出Btn", "系统", "系统浮窗贴边Btn", .. WayIn,
    ];

    private static bool IsInLab => HostingPage.Instance is null
        ? Scenes.Active.Name != Client.StartScene || LoadLabSceneControl.IsEntering
        : !App.WantsToQuit;

    protected override int CurrentStep => LabStepManager.instance?.CurrentStepIndex ?? base.CurrentStep;

    /// <summary>Once the score is uploaded, the newer runtime offers only the way out.</summary>
    protected override bool IsLabOver =>
        (LabApplicattion.instance?.IsPracticeFinished ?? base.IsLabOver) || Monkey.Reach("重新上传") is not null;

    /// <summary>Changes whenever the student gets on.</summary>
    private object Progress =>
        (Scenes.Active, CurrentStep, stepManager.LStepindex.Count, DangerManager.instance?.GetFinishedDangerCount());

    private Target AStandpoint => Monkey.OneIn(3) ? "仪器视角" : Monkey.OneIn(2) ? "辅助视角" : "实验视角";

    private static bool IsAnEnding(SceneObject control) => Endings.Any(ending =>
        control.GetInChildren<Text>()?.Content == ending || control.Transform.Path.EndsWith(ending, StringComparison.Ordinal));

    private static void RestoreTheWindow() => Devices.Display?.Turn(Screen.Orientation);

    /// <summary>Whatever has been done to the lab, a student who now follows it gets on.</summary>
    private void FinishTheStep()
    {
        RestoreTheWindow();
        var before = Progress;
        for (var end = Time.RealNow + 600; IsInLab && !IsLabOver && Progress.Equals(before); Seconds(0.5f))
        {
            Assert.True(Time.RealNow < end, $"Step {CurrentStep} cannot be finished: {WhatBlocksTheWork()}.");
            DoTheRightThing();
        }
    }

    private static string WhatBlocksTheWork() => SceneObject.FindAll<StepObject>().Find(thing => thing.isAstir) is { } armed
        ? $"{armed.Owner.Transform.Path} {Spot.Of(armed.Owner).Aim(Purpose.Press).Obstacle ?? "is in reach"}"
        : "nothing is armed";

    /// <summary>Does what the lab is waiting for, or else something to bring that into reach.</summary>
    private void DoTheRightThing()
    {
        var armed = SceneObject.FindAll<StepObject>().Find(thing => thing.isAstir);
        if (AnswerWhatIsAsked() || AnswerAHazard() || Monkey.ClickAny(WayIn) || FindAHazard())
            return;
        if (armed is not null && Highlighter.Running.Any(light => light.IsFlashing) && Monkey.Reach(armed) is { } grip)
            Monkey.Drag(grip, () => (Highlighted is { } target ? Monkey.Reach(target, Purpose.DropOn) : null) ?? grip);
        // A step with nothing armed waits on a screen or a machine, which may be out of view as well.
        if (armed is null or { isAstir: true })
            LookForTheWork();
    }

    private void LookForTheWork()
    {
        if (Monkey.OneIn(5))
            ClearTheView();
        else if (Highlighted is null)
            Monkey.ClickAny(Monkey.OneIn(2) ? ["提示Btn", Unfold] : ["回到本步视角", "更多", Unfold]);
        else if (LabStepManager.instance is null)
            Monkey.ClickAny("回到本步视角", "更多", Unfold);
        else
            Monkey.ClickAny(Monkey.OneIn(10) ? "上一步" : Monkey.OneIn(10) ? "下一步" : AStandpoint);
        Seconds(1);
    }

    /// <summary>The system button can be left on any other, and the magnifier can hide the work.</summary>
    private void ClearTheView()
    {
        if (Monkey.Reach("系统") is { } button)
            Monkey.Drag(button, () => Screen.Size * new Vector2(0.95f, Monkey.Between(7, 9) / 10f));
        Monkey.ClickAny("放大视角图_横板/Raw/Arrow");
    }

    private bool AnswerWhatIsAsked()
    {
        if (IsAsked && Monkey.Reach("提交答案") is not null)
            return AnswerQuestions();
        if (Monkey.Reach("离心时间/Value/Minutes") is { } minutes)
            Monkey.Enter(minutes, "3");
        var asked = SceneObject.FindAll<UI_MessageItem>().Find(control => control.isAstir);
        if (asked is null || Monkey.Reach(asked) is not { } point)
            return WorkTheComputer();
        if (asked.select is InputField)
            Monkey.Enter(point, ValueRange.Parse(asked.TrueValue)?.Draw() ?? asked.TrueValue);
        else
            Operate(asked);
        return true;
    }

    private bool WorkTheComputer()
    {
        if (SceneObject.FindAll<ComputerControl>() is not [{ isNoOperate: false } page, ..])
            return false;
        var field = page.Transform.Find(ComputerControl.FieldName);
        if (Monkey.Reach(field ?? page.Transform.Require<Transform>(ComputerControl.ButtonName)) is not { } point)
            return false;
        if (field is null)
            Monkey.Click(point, page.isdoubleclick ? 2 : 1, page.isrightClick ? MouseButton.Right : MouseButton.Left);
        else
            Monkey.Enter(point, field.Require<Text>("Placeholder").Content);
        return true;
    }

    /// <summary>By guessing.</summary>
    private bool AnswerAHazard() => SceneObject.FindAll<DangerChoosePanel>() is [{ toggles: var choices }]
        && Monkey.ClickAny(choices[Monkey.Between(0, choices.Count - 1)]) && Monkey.ClickAny("确认选择");

    /// <summary>Picks a hazard, or turns and walks to look for one.</summary>
    private bool FindAHazard()
    {
        if (DangerManager.instance is null)
            return false;
        if (Monkey.ClickAny(SceneObject.FindAll<DangerItem>().Select(item => (Target)item)))
            return true;
        if (Monkey.OneIn(4) && Monkey.ClickAny(AStandpoint))
            Seconds(1.2f);
        var turn = new Vector2(Monkey.Between(-800, 800), Monkey.Between(-200, 200));
        Monkey.Drag(Screen.Size / 2, () => Screen.Size / 2 + turn, MouseButton.Right);
        Hold(0.3f, Key.W);
        return true;
    }

    /// <summary>Takes the way out that shows; where none does, presses what there is.</summary>
    private void LeaveTheLab()
    {
        for (var end = Time.RealNow + 120; IsInLab; Seconds(0.5f))
        {
            Assert.True(Time.RealNow < end, "The student cannot leave the lab.");
            // The newer runtime uploads no score while its questions are unanswered, but lets the student go without.
            if (Monkey.OneIn(3))
                Monkey.ClickAny("上传成绩Btn");
            if (!Monkey.ClickAny(WayOut) && !AnswerWhatIsAsked())
                Monkey.PressAControl();
        }
    }

    /// <summary>Ends signed in, on the home page.</summary>
    private void GoHome()
    {
        LeaveTheLab();
        Assert.Equal((1, ScreenOrientation.Portrait), (Time.Scale, Screen.Orientation));
        RestoreTheWindow();
        for (var end = Time.RealNow + 30; Monkey.Reach(Home) is null; Seconds(0.5f))
        {
            Assert.True(Time.RealNow < end, "The student cannot get to the home page.");
            if (IsInLab)
                GoHome();
            else if (Monkey.Reach(Password) is not null)
                SignInAs("student");
            else if (!Monkey.ClickAny("Bar/Inside/Home", "SchoolRow", "取消", "知道了"))
                Press(Key.Escape);
        }
    }
}
