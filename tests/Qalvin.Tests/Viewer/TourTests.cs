/*
 * Follows the guided tour past the bottle and the beaker, and checks that it ends properly however
 * it is left: by running out, by skipping, from a pause or through an error. A stop is recognised
 * by its object flashing, and the end by a subscriber to overRoam that counts in a field. Most
 * tests go through BeginTour, which subscribes before it starts the tour so that no end is missed.
 * The last test uses the running tour to see whether typed code words take effect.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Settings;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Viewer;

namespace Qalvin.Tests.Viewer;

public sealed class TourTests : ViewerTest
{
    private static readonly Vector2 Picture = new(640, 500);

    private int ends;

    private static MoveAndLook Guide => MoveAndLook.instance!;

    [Fact]
    public void TheTourVisitsEachStopAndEndsOnce() => Isolated(() =>
    {
        BeginTour();
        var start = Eye.Position;
        // Neither the walking key nor a press may move the viewer's eye while the tour has the
        // view.
        Hold(0.2f, Key.S);
        Click(Picture);
        Assert.Equal(start, Eye.Position);
        Seconds(3);
        Assert.True(IsFlashing(Bottle));
        Screenshot("first stop");
        Seconds(4);
        Assert.True(IsFlashing(Beaker) && !IsFlashing(Bottle) && ends == 0);
        Seconds(1);
        Assert.True(ends == 1 && MoveAndLook.noMainCamera && PlayerControl.iscanplay && !IsFlashing(Beaker));
        Assert.False(Sees("跳过漫游"));
    });

    [Fact]
    public void APressSkipsAStopInWhicheverFrameItFalls() => Isolated(() =>
    {
        BeginTour();
        // Of six frames one has no physics step.
        for (var frame = 0; frame < 6; frame++)
        {
            Guide.Restart();
            WaitUntil(() => IsFlashing(Bottle) && Time.Frame % 6 == frame);
            Click(Picture);
            Frames(2);
            Assert.False(IsFlashing(Bottle));
        }
    });

    [Fact]
    public void PausingHoldsTheStopAndEveryWayOutRestoresTime() => Isolated(() =>
    {
        BeginTour();
        WaitUntil(() => IsFlashing(Bottle));
        Click("暂停");
        // Time stands still in the pause, so these seconds must not use up the stop.
        Seconds(5);
        Screenshot("paused");
        Click("继续");
        Frames(5);
        Assert.True(IsFlashing(Bottle));

        Click("暂停");
        Click("重新漫游");
        // Restarting out of a pause has to set the time scale back to 1, or the new tour would
        // never move.
        Assert.True(Time.Scale == 1 && !IsFlashing(Bottle));
        WaitUntil(() => IsFlashing(Bottle));
        Click("暂停");
        Guide.FirstOver();
        // The guide must rest here for ten seconds: an ended tour neither travels on nor raises
        // its end again.
        var rest = Guide.Transform.Position;
        Seconds(10);
        Assert.True(Time.Scale == 1 && ends == 1 && Guide.Transform.Position == rest && !IsFlashing(Bottle));

        Guide.OpenMove();
        See("暂停");
        Click("跳过漫游");
        // The tour can be opened again after its end, and the same subscriber hears the second
        // end.
        Assert.Equal(2, ends);
    });

    [Fact]
    public void NeitherABrokenStopNorAFailingSubscriberKeepsTheLabFromStarting() => Isolated(() =>
    {
        OpenRoom();
        // This stop lacks what the tour needs, and the subscriber throws. The tour must still
        // finish at once and log the exception's message.
        Guide.wuti = [new SceneObject("Without markers")];
        Guide.overRoam += () => throw new InvalidOperationException("broken");
        Guide.OpenMove();
        Assert.True(MoveAndLook.noMainCamera && HasLogged("overRoam出错：broken"));
    });

    [Fact]
    public void CodeWordsWorkOnceTheMenuHasStartedAndOnlyOutsideFields() => Isolated(() =>
    {
        BeginTour();
        Type("kirv");
        Assert.Equal(0, ends);
        // The room adds the menu disabled, so the test starts it by hand; before that the word did
        // nothing.
        ClickSystemBtn.instance!.InvokeOnClickStart();
        Type("xki");
        Type("rv");
        Type("kirv");
        // The word is typed after a stray letter, in two parts, and once more in full, yet the
        // tour ends only once.
        Assert.Equal(1, ends);

        InputFieldPanel.Instace!.ShowPanel("", "", "1", "");
        var start = Eye.Position;
        Type("fendimarkol");
        Hold(0.2f, Key.S);
        // While the prompt is open, letters belong to its field: no code word works and S does not
        // walk.
        Assert.True(!HasLogged("上传成绩！") && Eye.Position == start);
        InputFieldPanel.Instace.Return();

        Deployment.Current.CodeWords.TimeBar = "";
        Type("gubrolasq fendimarkol");
        Assert.True(HasLogged("上传成绩！") && !HasLogged("打开时间加速条"));
    });

    private static bool IsFlashing(SceneObject thing) => thing.Get<Highlighter>() is { IsFlashing: true };

    private void BeginTour()
    {
        OpenRoom();
        Guide.overRoam += () => ends++;
        Guide.OpenMove();
    }
}
