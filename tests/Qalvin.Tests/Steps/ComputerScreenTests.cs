/*
 * Checks that each page of a simulated computer program moves on only for its own operation,
 * through the step buttons, or by itself after a time. SitDown enters the lab and jumps to the
 * first page; the tests then act on the current page and compare step number and page name. Timing
 * matters throughout: double clicks depend on the gap between presses, so the helpers subtract the
 * time already spent. A page is left through its nextobj, which is how the tests look ahead.
 */
using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps;
using Qalvin.Steps.Screens;
using Qalvin.Steps.Snapshots;
using Qalvin.Tests.Harness;
using Qalvin.Tests.Instruments;

namespace Qalvin.Tests.Steps;

/// <summary>Tries the simulated screen on the injection moulder's computer, whose pages are steps 10 to 14.</summary>
public sealed class ComputerScreenTests : PolymerLabTest
{
    /// <summary>
    /// Looked up again at each use, so after a page change the same property gives the new page's
    /// button.
    /// </summary>
    private static Transform Button => Page!.Transform.Require<Transform>(ComputerControl.ButtonName);

    private static Transform Field => Page!.Transform.Require<Transform>(ComputerControl.FieldName);

    [Fact]
    public void EachPageWaitsForItsOwnOperation() => Isolated(() =>
    {
        // Each row is an operation with the step and page expected after it. Presses 0.6 seconds
        // apart are no double click, while 0.3 is close enough. The number moves the page on only
        // if it is 210 and confirmed with Enter.
        SitDown();
        (Action Act, int Step, string Page)[] cases =
        [
            (() => ClickTwice(Button, apart: 0.6f), 10, "Launch"),
            (() => ClickTwice(Button, apart: 0.3f), 11, "New"),
            (() => Click(Button), 12, "Settings"),
            (() => Enter("21"), 12, "Settings"),
            (() => Type(Field, "210"), 12, "Settings"),
            (() => Click("ManualIcon"), 12, "Settings"),
            (() => Enter("210"), 13, "Choose"),
            (() => Click(Button), 13, "Choose"),
            (() => Click(Button, MouseButton.Right), 14, "Menu"),
            (() => Click(Button), 14, "Sending"),
        ];
        // The index is compared with itself only so that a failure names the row.
        foreach (var (index, (act, step, page)) in cases.Index())
        {
            act();
            Seconds(0.7f);
            Assert.Equal((index, step, page), (index, CurrentStep, Page?.Owner.Name));
        }
        // The program is two levels above its page. It must close when the last page has finished
        // by itself.
        var program = Page!.Transform.Parent!.Parent!.Owner;
        Seconds(1.4f);
        Assert.Equal((15, false), (CurrentStep, program.IsActiveSelf));
    });

    [Fact]
    public void TheStepButtonsFinishPagesAndLeaveNoListenerBehind() => Isolated(() =>
    {
        SitDown();
        var launch = Page!;
        // Raised directly, without the pointer, as this is about who listens to the button.
        ListObj.instance!.smallBtn!.Clicked.Raise();
        Assert.Equal(11, CurrentStep);
        ListObj.instance.smallBtn.Clicked.Raise();
        // The first page must have stopped listening once it was left, or later presses would
        // finish it again.
        Assert.Equal((12, false), (CurrentStep, launch.isOnclickSmallBtn));

        StartAgain();
        ListObj.instance.nextBtn!.Clicked.Raise();
        // In the lab's time, which stands still while the voice reads a step.
        var began = Time.Now;
        // The times lie just before and after a change: step 12 is there at 1.2 and still at 2.9,
        // and 13 has come by 3.2.
        foreach (var (at, step) in new[] { (0.9f, 11), (1.2f, 12), (2.9f, 12), (3.2f, 13), (4.2f, 14), (6.9f, 14), (7.2f, 15) })
        {
            WaitUntil(() => Time.Now >= began + at);
            Assert.Equal(step, CurrentStep);
        }
    });

    [Fact]
    public void APageThatFinishesByItselfFinishesOnceWhenItIsPressedFirst() => Isolated(() =>
    {
        SitDown();
        ClickTwice(Button, apart: 0.3f);
        Seconds(0.7f);
        Click(Button);
        Seconds(0.7f);
        Enter("210");
        Seconds(0.7f);
        Click(Button, MouseButton.Right);
        Seconds(0.7f);

        // The page after the menu finishes by itself; this one can also be pressed before then.
        var sending = Page!.nextobj!;
        var press = RectTransform.Create(ComputerControl.ButtonName, sending.Transform);
        (press.Size, press.AnchoredPosition) = (new Vector2(240, 64), new Vector2(56, -120));
        press.Owner.Add<Button>();
        press.Owner.Add<Image>().Color = Color.Hex(0x1F6FEB);
        // Put in as the following page, this object becomes active when the sending page finishes,
        // which makes that moment visible.
        var after = new SceneObject("After the sending page");
        after.SetActive(false);
        sending.Get<ComputerControl>()!.nextobj = after;

        Click(Button);
        Seconds(0.5f);
        Screenshot("page that finishes by itself");
        Click(press);
        Assert.Equal((15, true, false), (CurrentStep, after.IsActiveSelf, sending.IsActiveSelf));
        // Hidden again, so that a second finish, once the page's own time is up, would show it
        // once more.
        after.SetActive(false);
        Seconds(2.5f);
        Screenshot("after one press");
        Assert.Equal((15, false), (CurrentStep, after.IsActiveSelf));
    });

    [Fact]
    public void AnElementSendsItsMessageForTheRightKindOfPress() => Isolated(() =>
    {
        SitDown();
        // No method has these names, so each message sent leaves a log entry that can be counted.
        var icon = SceneObject.Find("ManualIcon")!.Get<ComputerButtonElement>()!;
        (icon.doubleClick, icon.rightClick) = ("NoSuchDouble", "NoSuchRight");
        int Sent(string message) => Logged.Count(entry => entry.Message.Contains(message, StringComparison.Ordinal));

        // Each press is timed from the first, which the second and third do not replace.
        Hover(icon);
        var began = Time.Now;
        // The press at 0.4 is too late for the one at 0 and starts anew; the one at 0.6 follows it
        // by 0.2 and makes the third double click.
        foreach (var (at, doubles) in new[] { (0, 0), (0.15f, 1), (0.25f, 2), (0.4f, 2), (0.6f, 3) })
        {
            Seconds(at - (float)(Time.Now - began));
            Tap();
            Assert.Equal((at, doubles, 0), (at, Sent("NoSuchDouble"), Sent("NoSuchRight")));
        }
        Click(icon, MouseButton.Right);
        Assert.Equal((3, 1), (Sent("NoSuchDouble"), Sent("NoSuchRight")));

        icon.doubleClick = "ToggleManual";
        // Waits so that the coming pair is not timed from an earlier press.
        Seconds(1);
        ClickTwice(icon, apart: 0.1f);
        See("单击此处关闭");
        Screenshot("manual");
        Click("Manual");
        WaitUntilGone("单击此处关闭");
    });

    private void SitDown()
    {
        EnterLab(PolymerLab.Id);
        BeginExperiment();
        ConfirmHints();
        StartAgain();
    }

    private void StartAgain()
    {
        // The big step has to be loaded before moving to step 10, which is one of its steps.
        ChangeBigStep.instance!.LoadStepObjInBig_step(3);
        stepManager.instance!.MoveTo(10);
        Seconds(1.5f);
    }

    private void ClickTwice(Target target, float apart)
    {
        // The pointer is placed beforehand, so that its way to the target does not count towards
        // the gap.
        Hover(target);
        var began = Time.Now;
        Tap();
        Seconds(apart - (float)(Time.Now - began));
        Tap();
    }

    /// <summary>
    /// Presses wherever the pointer is; the caller must have moved it there.
    /// </summary>
    private void Tap()
    {
        Act(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: true));
        Release();
    }

    private void Enter(string text)
    {
        Type(Field, text);
        Press(Key.Enter);
    }
}
