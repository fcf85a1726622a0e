using Lab;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Hazards;
using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Targets;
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
    public void TheScienceAsTheStudentSeesIt(int width, int height)
    {
        // A process for each lab, so that none is entered over another left in the middle of a step.
        var shape = $"{width}x{height}";
        Isolated(
            () => Separation(shape, width, height),
            () => Caffeine(shape, width, height),
            () => Extraction(shape, width, height),
            () => Polymer(shape, width, height),
            () => Hazards(shape, width, height),
            () => Solution(shape, width, height));
    }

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

    private const string CentrifugeTimer = "离心时间";

    private bool isTimerSet;

    /// <summary>What to picture once a step's work is under way, with nothing left to press, by step.</summary>
    private readonly Dictionary<int, (Func<bool> IsDue, Action Take)> moments = [];

    protected override bool AnswerLab()
    {
        // The centrifuge's timer asks for its minutes.
        if (SceneObject.Find(CentrifugeTimer)?.GetInChildren<InputField>() is { } minutes)
        {
            Type(minutes, "3");
            Press(Key.Enter);
            isTimerSet = true;
            return true;
        }
        if (Highlighted is not null || SceneObject.FindAll<UI_MessageItem>().Exists(control => control.isAstir)
            || !moments.TryGetValue(CurrentStep, out var moment) || !moment.IsDue())
        {
            return base.AnswerLab();
        }
        moments.Remove(CurrentStep);
        moment.Take();
        return true;
    }

    /// <summary>Performs the lab up to that step and through it, picturing its work as it runs.</summary>
    /// <param name="isDue">Whether the work has begun, when nothing to press is not yet enough to tell.</param>
    private void Picture(int step, Action moment, Func<bool>? isDue = null)
    {
        PerformSteps(until: step);
        moments[step] = (isDue ?? (() => true), moment);
        PerformSteps(until: step + 1);
        Assert.False(moments.ContainsKey(step), $"Step {step} had no moment of work to picture.");
    }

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
        // The rotor runs once the timer has its minutes.
        Picture(
            StepOf("点击定时旋钮"),
            () =>
            {
                Seconds(2);
                Screenshot($"{shape}-rotor-spinning-1");
                Seconds(0.35f);
                Screenshot($"{shape}-rotor-spinning-2");
            },
            isDue: () => isTimerSet);
    }

    private void Caffeine(string shape, int width, int height)
    {
        Enter(CaffeineLab.Id, width, height);
        Picture(StepOf("用药匙称取"), () =>
        {
            // The stopper is laid aside in a second; each spoonful then goes into the mouth, out, and over the paper.
            var elapsed = 0f;
            foreach (var (at, moment) in ((float, string)[])[(1.1f, "stopper-aside"), (2.1f, "spoon-in-the-jars-mouth"),
                (3.9f, "tea-falling"), (11.5f, "weighed")])
            {
                Seconds(at - elapsed);
                elapsed = at;
                Screenshot($"{shape}-spoon-{moment}");
            }
        });
        JumpTo("5、升华提纯");
        Picture(StepOf("点燃酒精灯"), () =>
        {
            // Carried under the bath, the lamp is lit there, and the thermometer climbs.
            Seconds(6.4f);
            Screenshot($"{shape}-lamp-being-lit");
            Seconds(1.8f);
            Screenshot($"{shape}-lamp-under-the-sand-bath");
        });
        Picture(StepOf("冷却后揭开漏斗"), () =>
        {
            Seconds(3.2f);
            Screenshot($"{shape}-crystals");
        });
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
        Picture(StepOf("合模排气"), () =>
        {
            Seconds(15);
            Screenshot($"{shape}-press-holding");
        });
    }

    private void Hazards(string shape, int width, int height)
    {
        EnterLab(HazardLab.Id);
        Click("我知道了");
        BeginExperiment();
        Screen.Resize(width, height);
        Seconds(1.2f);
        // A student who wants to read the label walks up to it and zooms in.
        var extinguishers = SceneObject.Find("被堵住的灭火器")!;
        TurnTo(extinguishers);
        Hold(2, Key.W);
        TurnTo(extinguishers);
        Hold(2, Key.X);
        Seconds(0.5f);
        Screenshot($"{shape}-extinguisher-label");
        var cylinder = SceneObject.Find("氧气瓶")!;
        TurnTo(cylinder);
        Seconds(0.5f);
        Screenshot($"{shape}-oxygen-cylinder");
        Click(cylinder);
        Seconds(1);
        Screenshot($"{shape}-oxygen-cylinder-close-up");
    }

    private void Solution(string shape, int width, int height)
    {
        EnterSolutionLab();
        Click("提示Btn");
        Screen.Resize(width, height);
        var stir = StepOf("把玻璃棒放入烧杯");
        PerformSteps(until: stir);
        Seconds(1.2f);
        Screenshot($"{shape}-salt-before-stirring");
        Picture(stir, () =>
        {
            Seconds(1.5f);
            Screenshot($"{shape}-salt-while-stirring");
        });
        Seconds(1.2f);
        Screenshot($"{shape}-salt-after-stirring");
        // What the dialog says of the meniscus and the mark is said over the flask as it stands then.
        Picture(StepOf("改用胶头滴管"), () =>
        {
            WaitUntil(() => Sees(Confirm), 60, "the drops to reach the mark");
            Seconds(0.5f);
            Screenshot($"{shape}-flask-at-its-mark");
        });
        Seconds(1.2f);
        Screenshot($"{shape}-flask-made-up");
    }
}
