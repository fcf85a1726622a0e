using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Tests.Harness;

// Performs a lab as a student does who follows the highlight, knowing nothing else about its steps.
public abstract partial class Journey
{
    /// <summary>Simulated seconds; some steps wait minutes for a machine.</summary>
    private const float LongestStep = 600;

    /// <summary>The camera's flight to a step, and a little more.</summary>
    private const float SettlingSeconds = 1.2f;

    /// <summary>The one object on the bench that flashes, if any does.</summary>
    protected static SceneObject? Highlighted => Highlighter.Running.SingleOrDefault(light => light.IsFlashing)?.Owner;

    /// <summary>A journey through the newer runtime overrides this and the next two.</summary>
    protected virtual int CurrentStep => stepManager.stepIndex;

    protected virtual bool IsLabOver => ExperimentOver.intance is { HasEnded: true };

    /// <summary>Reads the hints that are open, and confirms each, pictures included.</summary>
    protected virtual void ConfirmHints()
    {
        while (SceneObject.FindAll<TishiUI>() is [{ Okbtn: { } ok }] && Sees(ok))
        {
            Click(ok);
            Seconds(0.6f);
        }
        if (TiShiTxTImage.Instance?.Pages.FirstOrDefault(page => page.IsActive) is { } picture)
            Click(picture.Transform.Find($"Box/{AutoTishi.ButtonName}")!.Owner);
    }

    /// <summary>From the first frames of a lab on the older runtime to its first step, with the helps on.</summary>
    protected void BeginExperiment()
    {
        WaitUntil(() => Sees("开始实验") || Sees("进入实验"));
        if (!Sees("进入实验"))
            Click("开始实验");

        // The menu wires its buttons a second after the beginning, which no student outruns.
        Seconds(1);
        Click("进入实验");
        Click("跳过漫游");
        WaitUntil(() => stepManager.HasBegun);
    }

    /// <summary>Performs steps until step <paramref name="until"/> begins, or the lab is over.</summary>
    /// <param name="pictures">Saves a screenshot of each step as it waits for the student, named with this and the step.</param>
    /// <param name="check">Called with each step's index once it is done.</param>
    protected void PerformSteps(int until = int.MaxValue, string? pictures = null, Action<int>? check = null)
    {
        while (CurrentStep < until && !IsLabOver)
        {
            var step = CurrentStep;
            Seconds(SettlingSeconds);
            if (pictures is not null)
                Screenshot($"{pictures}-{step:00}");
            PerformStep(step);
            check?.Invoke(step);
        }
    }

    /// <summary>Clicks the highlighted object, or drags it onto the one that lights up next.</summary>
    protected void OperateHighlighted()
    {
        var thing = Highlighted ?? throw new InvalidOperationException("Nothing is highlighted.");
        var place = thing.Transform.Position;
        Grab(thing);
        Seconds(0.15f);
        if (thing.Get<StepObject>() is { isAstir: true } && thing.Transform.Position != place)
            CarryTo(Highlighted ?? Gl_Box.OnMainCamera?.cube ?? throw new InvalidOperationException($"{thing} has no target."));
        Release();
    }

    /// <summary>Does what a lab asks for in its own way, and tells whether there was any such thing to do.</summary>
    protected virtual bool AnswerLab() => false;

    private void PerformStep(int step)
    {
        for (var end = Time.RealNow + LongestStep; CurrentStep == step && !IsLabOver; Seconds(0.25f))
        {
            Assert.True(Time.RealNow < end, $"Step {step} never finishes.");
            ConfirmHints();
            if (CurrentStep != step || AnswerLab())
                continue;
            if (Highlighted is not null)
                OperateHighlighted();
            else if (SceneObject.FindAll<UI_MessageItem>().Find(control => control.isAstir) is { } control)
                Operate(control);
        }
    }

    protected void Operate(UI_MessageItem control)
    {
        switch (control.select)
        {
            case InputField field:
                Type(field, ValueRange.Parse(control.TrueValue)?.Draw() ?? control.TrueValue);
                Press(Key.Enter);
                break;
            case Dropdown list:
                Click(list);
                Click(list.Options[int.Parse(control.TrueValue, CultureInfo.InvariantCulture)]);
                break;
            case Slider:
                throw new NotSupportedException($"Set the slider {control.Owner} in {nameof(AnswerLab)}.");
            default:
                Click(control);
                break;
        }
    }
}
