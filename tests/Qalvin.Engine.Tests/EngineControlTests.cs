/*
 * Drives the engine's controls through simulated pointer input and checks what they report and
 * show. Most tests build widgets on Page, let listeners write to the shared list heard, act
 * through Click and Drag, and then compare the whole list, so a surplus or misplaced event fails
 * as surely as a missing one. Listen does the same for raw pointer signals. Expected offsets and
 * values follow from the sizes given to the widgets.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Engine.Tests;

public sealed class EngineControlTests : ControlTest
{
    /// <summary>
    /// Holds objects because tests record strings, slider floats and dropdown indexes here, in the
    /// order they were raised.
    /// </summary>
    private readonly List<object> heard = [];

    /// <summary>
    /// The left click and the call from code make 2. A cover or a stopped event system blocks just
    /// the pointer, leaving 1; a button that is disabled, in a disabled group or hidden refuses
    /// code as well, giving 0.
    /// </summary>
    [Theory]
    [InlineData("usable", 2)]
    [InlineData("covered", 1)]
    [InlineData("events off", 1)]
    [InlineData("disabled", 0)]
    [InlineData("group disabled", 0)]
    [InlineData("hidden", 0)]
    public void AButtonAnswersTheStudentAndCodeOnlyWhenItCan(string state, int clicks)
    {
        var button = Page.Button("Go", "开始");
        button.Get<Button>().Clicked.Add(() => heard.Add("click"));
        // Added after the button and so drawn over it; being clear does not stop it from catching
        // the pointer.
        Page.Box("Cover", Color.Clear).Object.SetActive(state == "covered");
        Page.With(new CanvasGroup { Interactable = state != "group disabled" });
        (Events.Enabled, button.Get<Button>().Interactable) = (state != "events off", state != "disabled");
        button.Object.SetActive(state != "hidden");

        Click(button);
        Click(button, MouseButton.Right);
        // Neither the right button nor a press released away from the button may add to the count.
        Drag(Middle(button), Vector2.Zero);
        button.Get<Button>().Click();

        Assert.Equal(clicks, heard.Count);
    }

    [Fact]
    public void PointerEventsComeInOrderAndTheReleaseGoesToThePressedObject()
    {
        var source = Listen(Page.Box("A", Color.White).Size(100, 100).At(Alignment.Left));
        var goal = Listen(Page.Box("B", Color.White).Size(100, 100).At(Alignment.Right));

        Click(source);
        Click(source);
        Seconds(1);
        // The pointer jumps to B in one frame, so A's exit and B's enter precede the begin. The
        // release still goes to A, which gets no click, while B gets the drop with A as the
        // dragged object.
        Drag(Middle(source), Middle(goal));

        Assert.Equal(
            "enter A, down A, up A, click A 1, down A, up A, click A 2, down A, exit A, enter B, begin A, up A, drop B A, end A",
            string.Join(", ", heard));
    }

    [Fact]
    public void AControlShowsItsStateAndForgetsItWhenItIsCoveredOrHidden()
    {
        var button = Page.Button("Go", "开始");
        var ground = button.Get<Image>();
        PointAt(Middle(button));
        Assert.Equal(Theme.Lab.Hover, ground.Overlay);
        Act(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: true));
        Assert.Equal(Theme.Lab.Press, ground.Overlay);
        Act(new InputEvent.ButtonChanged(MouseButton.Left, IsDown: false));

        Page.Box("Cover", Color.Clear);
        // The pointer has not moved since the click, so the hover must go because of the cover
        // alone; the frames give the control time to notice.
        Frames(10);
        Assert.Equal(Color.Clear, ground.Overlay);

        button.Disabled();
        Assert.True(button["Text"].Get<Text>().Tint.A < 1);
        // Enabled while hidden, the button must show its normal text colour as soon as it returns,
        // with no frame run in between.
        button.Hidden().Get<Button>().Interactable = true;
        button.Object.SetActive(true);
        Assert.Equal(Color.White, button["Text"].Get<Text>().Tint);
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndOnlyRealChangesAreReported()
    {
        var row = Page.Row("Modes");
        Widget[] radios = [row.Radio("A", "A", isOn: true), row.Radio("B", "B")];
        foreach (var radio in radios)
            radio.Get<Toggle>().Changed.Add(on => heard.Add($"{radio.Object.Name} {on}"));

        Click(radios[1]);
        // B is already on and the group allows none off, so this click changes nothing, nor does
        // setting IsOn to true below. Once AllowsNone is set, the same click turns B off.
        Click(radios[1]);
        radios[1].Get<Toggle>().IsOn = true;
        row.Get<ToggleGroup>().AllowsNone = true;
        Click(radios[1]);

        Assert.Equal(["A False", "B True", "B False"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        var widget = Page.Slider("Speed", 2, 10, 2, wholeNumbers: true).Width(820);
        var slider = widget.Get<Slider>();
        slider.Changed.Add(value => heard.Add(value));

        // The middle of 2 to 10 gives 6. Eight steps share roughly 820 units, so 110 to the right
        // is a little over one step and rounds to 7; the last point lies past the end and gives
        // 10. Height plays no part.
        Drag(Middle(widget), Middle(widget) + new Vector2(110, 200), new Vector2(1279, 0));
        // Clamped to 10, the value it already has, so nothing is reported; lowering Max then pulls
        // it to 4, which is.
        slider.Value = 99;
        slider.Max = 4;

        Assert.Equal([6f, 7f, 10f, 4f], heard);
    }

    [Fact]
    public void ADropdownOpensUpwardsAtTheBottomAndSwallowsTheClickThatClosesIt()
    {
        var other = Page.Button("Other", "其他");
        other.Get<Button>().Clicked.Add(() => heard.Add("other"));
        var widget = Page.Dropdown("Speed", ["慢", "中", "快"]).At(Alignment.BottomLeft);
        var dropdown = widget.Get<Dropdown>();
        dropdown.Changed.Add(index => heard.Add(index));

        Click(widget);
        Assert.True(widget["Template"].Rect.ScreenRect.Y > Middle(widget).Y);
        // This click only closes the open list; the button beneath must not hear it.
        Click(other);
        // Picking entry 2 again closes the list but is no change, so a single 2 is recorded.
        foreach (var entry in new[] { 2, 2 })
        {
            Click(widget);
            Click(widget[$"Template/Viewport/Content/Item {entry}"]);
        }

        Assert.Equal([2], heard);
        Assert.Equal(("快", false), (dropdown.Caption!.Content, dropdown.IsOpen));
        Click(widget);
        // Hiding the widget with its list open must also end the swallowing of clicks, so the
        // other button hears the next one.
        widget.Hidden();
        Click(other);
        Assert.Equal([2, "other"], heard);
    }

    [Fact]
    public void AListIsDraggedFlungAndWheeledWithoutClickingItsRowsOrLeavingItsEnds()
    {
        var list = Page.ScrollList("List", gap: 0).Size(200, 200);
        var (area, middle) = (list.Get<ScrollArea>(), Middle(list));
        for (var row = 0; row < 50; row++)
            list.Content.Button($"Row {row}", "行").Get<Button>().Clicked.Add(() => heard.Add("click"));

        Drag(middle, middle + new Vector2(0, 30), middle + new Vector2(0, 60));
        // The drag covers 60 units; an offset of at least 200 shows that the list ran on after
        // release.
        Seconds(3);
        Assert.InRange(area.Offset.Y, 200, 1000);
        Assert.Empty(heard);

        Act(new InputEvent.WheelTurned(new Vector2(0, 100)));
        Assert.Equal(0, area.Offset.Y);
        // Pulls the handle far below the list. Fifty rows of 40 make 2000, less the 200 in view,
        // so the offset stops at 1800.
        Drag(Middle(list["Scrollbar/Handle"]), middle - new Vector2(0, 300));
        Assert.Equal(1800, area.Offset.Y);

        // ToList fixes the forty rows before any is destroyed. The ten left are 400 high, so the
        // offset must fall back to 200.
        list.Content.Rect.Children.Skip(10).ToList().ForEach(row => row.Owner.DestroyNow());
        Frames(1);
        Assert.Equal(200, area.Offset.Y);
    }

    [Fact]
    public void ASidewaysRowPassesAnUpwardDragOnToTheListAroundIt()
    {
        var list = Page.ScrollList("List").Size(200, 200);
        var row = list.Content.ScrollRow("Row").Height(400);
        row.Content.Child("Wide").Size(600, 400);
        var middle = Middle(list);

        // Mostly upward, so the outer list takes the whole drag and the row stays at 0; the second
        // drag is mostly sideways and goes to the row.
        Drag(middle, middle + new Vector2(-5, 40));
        Assert.Equal(0, row.Get<ScrollArea>().Offset.X);
        Assert.True(list.Get<ScrollArea>().Offset.Y >= 40);
        Drag(middle, middle + new Vector2(-40, 5));
        Assert.True(row.Get<ScrollArea>().Offset.X >= 40);
    }

    [Fact]
    public void RestingControlsAllocateNothing()
    {
        var column = Page.Column("Form");
        column.Field("Name");
        column.Dropdown("Speed", ["慢"]);
        PointAt(Middle(column.ScrollList("List").Height(30).Content.Button("Row", "行")));
        // Lets first-time work such as layout and the hover change finish, so that the measured
        // frames are resting ones.
        Frames(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Widget Listen(Widget widget)
    {
        var (signals, name) = (widget.Object.Add<PointerSignals>(), widget.Object.Name);
        signals.Entered.Add(_ => heard.Add($"enter {name}"));
        signals.Exited.Add(_ => heard.Add($"exit {name}"));
        signals.Pressed.Add(_ => heard.Add($"down {name}"));
        signals.Released.Add(_ => heard.Add($"up {name}"));
        signals.Clicked.Add(pointer => heard.Add($"click {name} {pointer.ClickCount}"));
        signals.DragBegan.Add(_ => heard.Add($"begin {name}"));
        signals.DragEnded.Add(_ => heard.Add($"end {name}"));
        // Dragged is written as text, which gives the object's name, as in "drop B A".
        signals.Dropped.Add(pointer => heard.Add($"drop {name} {pointer.Dragged}"));
        return widget;
    }
}
