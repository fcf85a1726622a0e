/*
 * Checks how interface controls and bench objects are armed with an expected value and report
 * completion once it is met. Most tests build a panel of controls with fixed IDs, arm them through
 * ToolScript with a callback that raises a shared counter, operate them by hand, by script or by
 * automatic operation, and compare the counter. An arming is used up by its completion, so a
 * control has to be armed again before it can count again. The prompt and tip panels follow the
 * same pattern with callbacks of their own.
 */
using System.Globalization;
using Qalvin.Authoring;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Registry;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;
using static Qalvin.Engine.UI.Alignment;

namespace Qalvin.Tests.Viewer;

public sealed class StepTargetTests : ViewerTest
{
    /// <summary>
    /// Lookups go by these numbers, so they must differ from each other and from the IDs 1 and 5
    /// that the room gives its canvas and panels.
    /// </summary>
    private const int ButtonID = 21, FieldID = 22, ToggleID = 23, ListID = 24, SliderID = 25, EagerButtonID = 26;

    /// <summary>
    /// Raised by the callbacks. It keeps growing within a test, so later checks expect running
    /// totals.
    /// </summary>
    private int completions;

    private static InputField Field => ToolScript.GetObjByID<InputField>(FieldID)!;

    [Fact]
    public void AButtonCompletesOnceForEachArming() => Isolated(() =>
    {
        OpenControls();
        Click("启动");
        Arm(ButtonID);
        Click("启动");
        Click("启动");
        // Of three clicks and one automatic message just the click after the arming counts,
        // because the control is no longer armed for the rest.
        Target(ButtonID).AutoSendMessage();
        Assert.Equal(1, completions);

        // The student is quicker than the pending automatic click.
        Arm(ButtonID);
        Target(ButtonID).Autostep();
        Click("启动");
        // Armed again while the automatic click may still be due. That click belongs to the
        // earlier arming, so the total must stay at 2 after the wait.
        Arm(ButtonID);
        Seconds(3);
        Assert.Equal(2, completions);

        // One tap of this kind of button is two clicks, and its completion arms it again.
        ToolScript.SetUISendMSG(EagerButtonID, () => Arm(EagerButtonID), "", true);
        Click("松开");
        // Still 2: the first click of the tap armed the counting callback, and the second click of
        // the same tap must not complete it. Only the next tap does.
        Assert.Equal(2, completions);
        Click("松开");
        Assert.Equal(3, completions);
    });

    [Fact]
    public void ATypedValueIsComparedExactlyOrWithItsRange() => Isolated(() =>
    {
        OpenControls();
        (string Expected, string Typed, bool Completes, string Left)[] cases =
        [
            ("2-5", "2", true, "2"), ("2-5", "5", true, "5"), ("2-5", "5.1", false, ""), ("2-5", "abc", false, "abc"),
            ("2-5-I", "x3", true, "3"), ("2-5", "3.5", true, "3.5"),
            ("NaCl", " NaCl ", true, " NaCl "), ("NaCl", "nacl", false, ""),
            ("-5", "-5", true, "-5"), ("-5", "3", false, ""), ("A-1", "A-1", true, "A-1"),
        ];
        // Both ends of a range count, and a wrong number is cleared while text that is no number
        // stays. With "-I" the field keeps digits only, so "x3" becomes "3". "-5" and "A-1"
        // contain a hyphen but are compared as plain text, with exact case and outer spaces
        // ignored.
        foreach (var row in cases)
        {
            // A row that does not complete leaves its callback waiting. It is dropped and the
            // counter cleared, so that a count of 1 belongs to this row alone.
            Target(FieldID).OnFinished = null;
            completions = 0;
            Arm(FieldID, row.Expected);
            Type(Field, row.Typed);
            Press(Key.Enter);
            // Comparing the whole row makes a failure show which case broke.
            Assert.Equal(row, (row.Expected, row.Typed, completions == 1, Field.Text));
        }
    });

    [Fact]
    public void TheOtherControlsCompleteOnTheirExpectedValue() => Isolated(() =>
    {
        OpenControls();
        var slider = ToolScript.GetObjByID<Slider>(SliderID)!;
        Arm(SliderID, "0.5");
        // 0.502 is too far from 0.5 and 0.5004 is near enough, so the tolerance lies between
        // 0.0004 and 0.002.
        slider.Value = 0.502f;
        Arm(ToggleID, "false");
        // The first click switches the box on, which is not the expected value; the second
        // switches it off and completes.
        Click("加热");
        Assert.Equal(0, completions);
        slider.Value = 0.5004f;
        Click("加热");
        Assert.Equal(2, completions);

        // A list expects the index of the entry as text, not its caption.
        Arm(ListID, "0");
        Click("List");
        Click("低速");
        Assert.Equal(3, completions);
    });

    [Fact]
    public void AutomaticOperationCompletesEachKindOnceAndHandsBackWhatStillWaits() => Isolated(() =>
    {
        OpenControls();
        Steps.isAutoOperate = true;
        Arm(ButtonID);
        Arm(FieldID, "2-5-I");
        Arm(ToggleID, "True");
        Arm(ListID, "1");
        Arm(SliderID, "0.25");
        // Waiting targets are served one after another: none is done after 1.6 s, one after 1.9 s,
        // and all five after 5 s more.
        Seconds(1.6f);
        Assert.Equal(0, completions);
        Seconds(0.3f);
        Assert.Equal(1, completions);
        // For a whole-number range the upper end is not picked, so "2-5-I" gives 2, 3 or 4.
        Assert.InRange(int.Parse(Field.Text, CultureInfo.InvariantCulture), 2, 4);
        Seconds(5);
        Assert.Equal(5, completions);

        Arm(FieldID, "7");
        Arm(ButtonID);
        Seconds(1);
        // The button's arming is withdrawn and the field's is left when automatic operation stops.
        // Neither may complete later, but the field must still wait for the student.
        Target(ButtonID).Return();
        Steps.isAutoOperate = false;
        Seconds(3);
        Assert.True(completions == 5 && Target(FieldID).isAstir && !Target(ButtonID).isAstir);
    });

    [Fact]
    public void ThePromptAndTheTipCanAskAgainFromTheirOwnCompletion() => Isolated(() =>
    {
        OpenRoomAfterTour();
        StepItem.IsOpenLight = true;
        var prompt = InputFieldPanel.Instace!;
        // The second prompt is opened from inside the first one's completion. If the panel closed
        // itself after running the callback, the new prompt would vanish with it.
        prompt.ShowPanel("量筒的读数是", "mL", "9.8-10.2", () => prompt.ShowPanel("离心", "分钟", "2-5-I", () => completions++));
        See("9.8-10.2");
        Seconds(0.2f);
        Screenshot("prompt");
        Type("10");
        Click("确定");
        // The hint shows the range without its "-I" ending, and goes away when the light is
        // switched off.
        See("2-5");
        StepItem.IsOpenLight = false;
        WaitUntilGone("2-5");
        Type("MainInput", "3");
        Press(Key.Enter);
        Assert.True(completions == 1 && !Sees("离心"));

        StepItem.IsOpenLight = true;
        const string Advice = "离心管必须对称放置，并且两侧质量相等。离心机完全停稳之后才能打开盖子，不可以用手使转头减速。";
        // The tip is held to the same order as the prompt: close first, then call back.
        ToolScript.SetTiShiUIPro(Advice, () => ToolScript.SetTiShiUIPro("现在开始离心。", () => completions++, "", true), "", true);
        Seconds(0.2f);
        Screenshot("tip");
        Click("确定");
        See("现在开始离心。");
        Click("确定");
        Assert.True(completions == 2 && !Sees("确定"));
    });

    [Fact]
    public void AScriptArmsABenchObjectAndRecognisesItsMessage() => Isolated(() =>
    {
        OpenRoomAfterTour();
        // One empty method and one empty target give the script a slot to fill in when it arms the
        // object.
        var item = Bottle.With(new ObjID { ID = 31 }).Add(new StepItem { finishMethod = [""], _target = [null] });
        Beaker.Add(new ObjID { ID = 32 });
        ToolScript.SetObjSendMSG(31, "Pour", 32, true);
        Assert.True(item is { isAstir: true, _triggerType: TriggerType.Drag3D, finishMethod: ["Pour"] });
        Assert.Same(Beaker, item._target[0]);

        Assert.False(ToolScript.JudgeObjMsg([Bottle, "OnClick", ""], 31, TriggerType.Drag3D, true));
        // No sender and an ID that no object has both come to nothing, and two nothings must not
        // pass as a match.
        Assert.False(ToolScript.JudgeObjMsg([null, "Drag3D", ""], 99, TriggerType.Drag3D, true));
        Assert.True(item.isAstir);
        Assert.True(ToolScript.JudgeObjMsg([Bottle, "Drag3D", ""], 31, TriggerType.Drag3D, true));
        // Recognising the message uses up the arming, whereas the refused messages above left it
        // in place.
        Assert.False(item.isAstir);
    });

    [Fact]
    public void AScriptsSimulatedInputCompletesWhatItArmed() => Isolated(() =>
    {
        OpenControls();
        Action count = () => completions++;
        var (button, field, toggle) = (Target(ButtonID).Owner, Target(FieldID).Owner, Target(ToggleID).Owner);
        (Action Arm, Action Operate)[] cases =
        [
            (() => ToolScript.SetUISendMSG(button, count, "", true), () => ToolScript.ClickButton(button)),
            (() => ToolScript.SetUISendMSG(toggle.Transform, count, "True", true), () => ToolScript.ClickToggle(toggle)),
            (() => Arm(FieldID, "2-5"), () => ToolScript.SubmitInput(field, "3")),
            (() => Arm(FieldID, "3"), () => ToolScript.SubmitInput(field)),
        ];
        // The index equals the number of cases already done, so each case must add exactly one
        // completion.
        foreach (var (done, (arm, operate)) in cases.Index())
        {
            arm();
            operate();
            Seconds(0.2f);
            Assert.Equal(done + 1, completions);
        }
    });

    private static UI_MessageItem Target(int id) => ToolScript.GetObjByID<UI_MessageItem>(id)!;

    private void Arm(int id, string expected = "") => ToolScript.SetUISendMSG(id, () => completions++, expected, true);

    /// <summary>
    /// The controls are added through the author callback, which runs before the scene opens, so
    /// they come to life with the rest and can be found by ID afterwards.
    /// </summary>
    private void OpenControls() => OpenRoomAfterTour((_, _, canvas) =>
    {
        var panel = canvas.Panel("Controls").AsColumn(padding: 16).Width(280).At(Center).FitHeight();
        panel.TargetButton("Start", "启动", ButtonID);
        panel.Button("Eager", "松开", control: new UI_Button()).AsTarget(EagerButtonID);
        panel.TargetField("Field", FieldID);
        panel.CheckBox("Heat", "加热").AsTarget(ToggleID);
        panel.Dropdown("List", ["低速", "高速"], new UI_DropDown()).AsTarget(ListID);
        panel.Slider("Slider").AsTarget(SliderID);
    });
}
