using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Tests.NewerRuntime;

/// <summary>A student who overshoots the balance with the weighing paper, and comes back to it.</summary>
public sealed class StepDragJourney : SolutionTest
{
    private const int Balance = 12, Salt = 14;
    private const string Paper = "称量纸盒/称量纸";

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void APaperCarriedPastTheBalanceAndBackIsPutOnIt(int width, int height) => Isolated(() =>
    {
        EnterSolutionLab();
        Screen.Resize(width, height);
        // Above the bench, on the wall.
        var wall = new Vector2(width / 2f, height - 30);
        ConfirmHints();
        Click("电源键");
        WaitUntil(() => CurrentStep == 2);
        Seconds(1);
        var (paper, balance, salt) = (SceneObject.Find(Paper)!, ObjID.GetObjByID(Balance)!, ObjID.GetObjByID(Salt)!);
        var start = paper.Transform.Position;

        // The wall behind the bench is something else: letting go there puts the paper back.
        Grab(Paper);
        CarryTo(balance);
        GlideTo(wall);
        Frames(20);
        Screenshot($"{width}x{height} past the balance against the wall");
        Release();
        Seconds(0.5f);
        Assert.Equal((2, start), (CurrentStep, paper.Transform.Position));

        // The bottle is not in play, so the balance stays chosen while the paper passes over it.
        Grab(Paper);
        CarryTo(balance);
        Screenshot($"{width}x{height} over the balance");
        CarryTo(salt);
        Screenshot($"{width}x{height} past the balance over the salt");
        CarryTo(balance);
        Screenshot($"{width}x{height} back over the balance");
        Release();
        WaitUntil(() => CurrentStep == 3);
        // The power key is a click, which its own lists say without a missing target.
        Assert.False(HasLogged("获取碰撞目标的高亮插件时出现错误"));
        Screenshot($"{width}x{height} put on the balance");
    });
}
