using Lab;
using Qalvin.Assessment.Hazards;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Hazards;
using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Steps;
using Qalvin.Tests.NewerRuntime;

namespace Qalvin.Tests.Labs;

/// <summary>
/// Pictures, at both window shapes, of the moments at which a student learns from what is drawn: a rotor that turns, salt
/// that dissolves, a level at its mark, a meniscus, a spoon in a jar, a flame under a bath, a gauge, crystals, a label and
/// the hall's categories. They are for looking at; the steps are reached as a student reaches them.
/// </summary>
public sealed class StudentSightJourney : SolutionTest
{
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void TheScienceAsTheStudentSeesIt(int width, int height) => Isolated(() =>
    {
        var shape = $"{width}x{height}";
        Separation(shape, width, height);
        Caffeine(shape, width, height);
        Extraction(shape, width, height);
        Polymer(shape, width, height);
        Hazards(shape, width, height);
        Solution(shape, width, height);
    });

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void TheCategoriesBeforeAndAfterAReload(int width, int height) => Isolated(() =>
    {
        EnterHall();
        Screen.Resize(width, height);
        Click("分类");
        Click("化学");
        Seconds(0.5f);
        Screenshot($"{width}x{height}-categories");
        var (lists, start) = (Traffic.Requests("queryLabForUserId").Count, PointOf("化学"));
        start -= new Vector2(0, 120);
        Grab(start);
        CarryTo(start - new Vector2(0, 160));
        Release();
        WaitUntil(() => Traffic.Requests("queryLabForUserId").Count == lists + 1);
        Seconds(1);
        Screenshot($"{width}x{height}-categories-reloaded");
    });

    /// <summary>The step whose text begins so, on either runtime.</summary>
    private static int StepOf(string words)
    {
        var texts = LabStepInfo.instance?.StepInfo is { } table
            ? table._smallstepInfo.ConvertAll(step => step.smallstepinfo)
            : stepManager.AllSmallstepitem;
        var index = texts.FindIndex(text => text.StartsWith(words, StringComparison.Ordinal));
        Assert.True(index >= 0, $"No step begins with \"{words}\".");
        return index + 1;
    }

    private void Enter(int lab, int width, int height)
    {
        EnterLab(lab);
        BeginExperiment();
        Screen.Resize(width, height);
    }

    private void Separation(string shape, int width, int height)
    {
        Enter(SeparationLab.Id, width, height);
        JumpTo("3、分离银离子");
        PerformSteps(until: StepOf("点击定时旋钮"));
        StartStep(2);
        Screenshot($"{shape}-rotor-spinning-1");
        Seconds(0.35f);
        Screenshot($"{shape}-rotor-spinning-2");
    }

    private void Caffeine(string shape, int width, int height)
    {
        Enter(CaffeineLab.Id, width, height);
        PerformSteps(until: StepOf("用药匙称取"));
        StartStep(0.8f);
        Screenshot($"{shape}-spoon-1");
        Seconds(0.8f);
        Screenshot($"{shape}-spoon-2");
        Seconds(0.8f);
        Screenshot($"{shape}-spoon-3");
        JumpTo("5、升华提纯");
        PerformSteps(until: StepOf("点燃酒精灯"));
        StartStep(5.4f);
        Screenshot($"{shape}-lamp-under-the-sand-bath");
        PerformSteps(until: StepOf("冷却后揭开漏斗"));
        StartStep(3.5f);
        Screenshot($"{shape}-crystals");
    }

    private void Extraction(string shape, int width, int height)
    {
        Enter(ExtractionLab.Id, width, height);
        PerformSteps(until: StepOf("平视凹液面的最低处"));
        Seconds(1.2f);
        Screenshot($"{shape}-meniscus");
    }

    private void Polymer(string shape, int width, int height)
    {
        Enter(PolymerLab.Id, width, height);
        JumpTo("2、模压发泡");
        PerformSteps(until: StepOf("合模排气"));
        StartStep(15);
        Screenshot($"{shape}-press-holding");
    }

    private void Hazards(string shape, int width, int height)
    {
        EnterLab(HazardLab.Id);
        Click("我知道了");
        BeginExperiment();
        Screen.Resize(width, height);
        Seconds(1.2f);
        var extinguishers = SceneObject.Find("被堵住的灭火器")!;
        TurnTo(extinguishers);
        Wheel(6);
        Seconds(1);
        Screenshot($"{shape}-extinguisher-label");
        var cylinder = SceneObject.FindAll<DangerItem>().Single(item => item.Owner.Name == "氧气瓶").Owner;
        TurnTo(cylinder);
        Seconds(1);
        Screenshot($"{shape}-oxygen-cylinder");
    }

    private void Solution(string shape, int width, int height)
    {
        EnterSolutionLab();
        Screen.Resize(width, height);
        var stir = StepOf("把玻璃棒放入烧杯");
        PerformSteps(until: stir);
        Seconds(1.2f);
        Screenshot($"{shape}-salt-before-stirring");
        PerformSteps(until: stir + 1);
        Screenshot($"{shape}-salt-after-stirring");
        PerformSteps(until: StepOf("把瓶塞盖回容量瓶"));
        Seconds(1.2f);
        Screenshot($"{shape}-flask-at-its-mark");
    }
}
