using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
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

    /// <summary>How long the view is watched for a late move, after it should have settled.</summary>
    private const float WatchedSeconds = 1.5f;

    /// <summary>On the screen a thing smaller than this, in square pixels, must show whole: half of it is too little to aim at.</summary>
    private const float SmallArea = 48 * 48;

    /// <summary>Set by <see cref="SweepIn"/>: each step's work, and what is written on it, must lie clear of the interface.</summary>
    private bool isSweeping;

    /// <summary>What a sweep found wrong so far: it goes on to the end, so that one run tells every step that fails.</summary>
    private readonly List<string> faultsSeen = [];

    /// <summary>The window shapes that students have, in pixels: a wide screen and an older 4:3 one.</summary>
    protected static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1024, 768)];

    public static TheoryData<int, int> WindowShapes => [.. Shapes];

    /// <summary>The one object on the bench that flashes, if any does.</summary>
    protected static SceneObject? Highlighted => Highlighter.Running.SingleOrDefault(light => light.IsFlashing)?.Owner;

    /// <summary>A journey through the newer runtime overrides this and the next two.</summary>
    protected virtual int CurrentStep => stepManager.stepIndex;

    protected virtual bool IsLabOver => ExperimentOver.intance is { HasEnded: true };

    /// <summary>The texts that the lab's hint table gives that step, as the hint shows them.</summary>
    protected virtual IReadOnlyList<string> HintsOf(int step) =>
        [.. TishiControl.tishiinfoList.tishiInfo.Where(hint => hint.stepindex == step).Select(hint => hint.tishitext.Trim())];

    /// <summary>The text of the step's hint that shows, or null if none does.</summary>
    protected virtual string? ShownHint => TishiUI.instance is { Owner.IsActive: true, tishiinfo: { } text }
        ? text.Content.Trim().TrimStart('\u3000')
        : null;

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

    /// <summary>
    /// From now on the window has that shape, and a step fails whose object, target or reading the interface covers
    /// anywhere, or which cannot be done from where a student aims.
    /// </summary>
    protected void SweepIn(int width, int height)
    {
        Screen.Resize(width, height);
        isSweeping = true;
    }

    /// <summary>Fails with all that the sweep found wrong, step by step.</summary>
    protected void EndSweep()
    {
        if (faultsSeen.Count > 0)
            Assert.Fail($"{faultsSeen.Count} faults:\n{string.Join("\n", faultsSeen)}");
    }

    /// <summary>Notes a fault of what the student sees, once, and goes on.</summary>
    private void Saw(string fault)
    {
        if (!faultsSeen.Contains(fault))
            faultsSeen.Add(fault);
    }

    /// <summary>What the sweep saw before a failure that stopped it.</summary>
    private void DescribeFaultsSeen()
    {
        if (faultsSeen.Count > 0)
            Console.WriteLine($"The sweep saw before: {string.Join(" | ", faultsSeen)}");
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
            if (isSweeping)
            {
                AssertOwnHint(step);
                AssertSettled(step);
                // As the step waits, its hint open: what flashes is what the student looks for.
                if (Highlighted is { } target)
                    AssertInSight(target, $"In step {step}, as it begins");
            }
            PerformStep(step);
            check?.Invoke(step);
        }
    }

    /// <summary>Clicks the highlighted object, or drags it onto the one that lights up next.</summary>
    protected void OperateHighlighted()
    {
        var thing = Highlighted ?? throw new InvalidOperationException("Nothing is highlighted.");
        var place = thing.Transform.Position;
        AssertInSight(thing);
        AssertClearOfTheInterface(thing);
        Grab(thing);
        Seconds(0.15f);
        if (thing.Get<StepObject>() is { isAstir: true } && thing.Transform.Position != place)
        {
            var target = Highlighted ?? Gl_Box.OnMainCamera?.cube ?? throw new InvalidOperationException($"{thing} has no target.");
            AssertInSight(target);
            AssertClearOfTheInterface(target);
            CarryTo(target);
        }
        Release();
    }

    /// <summary>Drags with the right button, as a student looks round, until the thing is in the middle of the picture.</summary>
    protected void TurnTo(SceneObject thing)
    {
        for (var drags = 0; drags < 20; drags++)
        {
            var eye = Camera.Main!.Transform;
            var wanted = Quaternion.LookRotation(thing.Transform.Position + Vector3.Up * 0.3f - eye.Position).EulerAngles;
            var off = new Vector2(
                Spatial.DeltaAngle(eye.EulerAngles.Y, wanted.Y), Spatial.DeltaAngle(wanted.X, eye.EulerAngles.X));
            if (off.Length() < 6)
                return;
            DragBy(Screen.Size / 2, Vector2.Clamp(10 * off, new Vector2(-300), new Vector2(300)), MouseButton.Right);
        }
        Assert.Fail($"The view cannot be turned to {thing}.");
    }

    /// <summary>Does what a lab asks for in its own way, and tells whether there was any such thing to do.</summary>
    protected virtual bool AnswerLab() => false;

    /// <summary>In a sweep, fails where the interface lies over any part of the thing or over what is written on it.</summary>
    protected void AssertClearOfTheInterface(SceneObject thing, string? where = null)
    {
        if (!isSweeping || Camera.Main is not { } camera)
            return;
        var seen = thing.Transform is RectTransform rect ? AreaOf(rect) : SceneSpot.Seen(camera, thing) ?? [];
        var readings = thing.GetAllInChildren<TextMesh>().Where(text => text.IsRunning && text.Text.Trim().Length > 0)
            .SelectMany(text => AreaOf(camera, text.Bounds));
        foreach (var point in seen.Concat(readings))
        {
            if (SceneSpot.PanelAt(point, besides: thing) is { } panel)
            {
                Saw($"{where ?? $"In step {CurrentStep}"}, {thing.Transform.Path} {panel}.");
                return;
            }
        }
    }

    /// <summary>In a sweep, notes a fault unless enough of the thing is in sight; see <see cref="OutOfSight"/>.</summary>
    protected void AssertInSight(SceneObject thing, string? where = null)
    {
        if (isSweeping && OutOfSight(thing) is { } fault)
            Saw($"{where ?? $"In step {CurrentStep}"}, {fault}");
    }

    /// <summary>
    /// Null if at least half of the thing (all of a small one) lies inside the view and clear of the interface; else what is
    /// wrong. What stands in front of it does not count: its flashing outline shows through.
    /// </summary>
    protected static string? OutOfSight(SceneObject thing)
    {
        if (Camera.Main is not { } camera || thing.Transform is RectTransform)
            return null;
        var light = Highlighter.Running.FirstOrDefault(light => light.IsFlashing && light.Transform.IsUnder(thing.Transform));
        var meshes = light is null ? [] : Silhouette.DrawnUnder(camera, light.Transform);
        if (meshes.Count == 0)
            meshes = Silhouette.DrawnUnder(camera, thing.Transform);
        if (meshes.Count == 0)
            return null;
        var (cells, cell) = Silhouette.Whole(camera, meshes);
        if (cells.Count == 0)
            return $"{thing.Transform.Path} is behind the camera.";

        // A few hundred cells tell the share as well as all of them.
        var every = Math.Max(1, cells.Count / 400);
        var looked = cells.Where((_, index) => index % every == 0).ToList();
        var clear = looked.Count(point => camera.PixelRect.Contains(point) && SceneSpot.DrawnOver(point, besides: thing) is null);
        var isSmall = cells.Count * cell * cell < SmallArea;
        if (clear >= (isSmall ? looked.Count : (looked.Count + 1) / 2))
            return null;
        var covering = looked.Select(point => SceneSpot.DrawnOver(point, besides: thing)).FirstOrDefault(panel => panel is not null);
        return $"only {100 * clear / looked.Count}% of {thing.Transform.Path} is in view and clear of the interface"
            + (isSmall ? ", and one so small must show whole" : "")
            + $"; {looked.Count(point => !camera.PixelRect.Contains(point)) * 100 / looked.Count}% lies off the screen"
            + (covering is null ? "." : $", and part {covering}.");
    }

    /// <summary>
    /// Notes a fault if the camera moves while the step waits for the student: once it has waited as long as a student waits,
    /// the view stays where the student aims, for a while longer too.
    /// </summary>
    private void AssertSettled(int step)
    {
        // While the lab works on by itself the camera may follow the work.
        var isWaiting = Highlighted is not null || SceneObject.FindAll<UI_MessageItem>().Exists(control => control.isAstir);
        if (!isWaiting || Camera.Main is not { } camera)
            return;
        var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        for (var watched = 0.25f; watched <= WatchedSeconds; watched += 0.25f)
        {
            Seconds(0.25f);
            if (Camera.Main != camera || CurrentStep != step)
                return;
            var (moved, turned) = (Vector3.Distance(position, camera.Transform.Position), Quaternion.Angle(rotation, camera.Transform.Rotation));
            if (moved >= 0.002f || turned >= 0.2f)
            {
                Saw($"In step {step}, the view moves {SettlingSeconds + watched:0.00} s after the step began ({moved * 1000:0} mm, "
                    + $"{turned:0.0}°), so a student's aim lands elsewhere.");
                return;
            }
        }
    }

    /// <summary>Fails unless the step shows a hint, and one that the hint table gives this step, not one left from another.</summary>
    private void AssertOwnHint(int step)
    {
        var own = HintsOf(step);
        if (own.Count == 0)
            Saw($"Step {step} has no hint of its own in the hint table.");
        else if (ShownHint is not { } shown)
            Saw($"Step {step} shows no hint while 提示 is on; its own would be \"{own[0]}\".");
        else if (!own.Contains(shown))
            Saw($"Step {step} shows the hint \"{shown}\", which is not its own: \"{string.Join("\" | \"", own)}\".");
    }

    /// <summary>Points across a control that stands in the scene; one on a screen's panel is the panel's own business.</summary>
    private static List<Vector2> AreaOf(RectTransform rect) => Canvas.Of(rect)?.Root is { Space: CanvasSpace.World }
        ? Grid(rect.ScreenRect)
        : [];

    private static List<Vector2> AreaOf(Camera camera, Bounds box) =>
        Silhouette.ScreenBox(camera, box) is { } shown ? Grid(shown) : [];

    private static List<Vector2> Grid(Rect area) =>
        [.. from x in Enumerable.Range(0, 8) from y in Enumerable.Range(0, 8)
            select area.Min + new Vector2(x + 0.5f, y + 0.5f) / 8 * area.Size];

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
        AssertClearOfTheInterface(control.Owner);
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
