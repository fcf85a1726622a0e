using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Steps.Scripts;

// Loading, running and unloading the centrifuge.
public sealed partial class StepOparationMethod
{
    private const string Minutes = "3";
    private const float SpinSeconds = 180;

    /// <summary>In revolutions a minute, what the speed display shows while the rotor is still.</summary>
    private const int SetSpeed = 3000;

    /// <summary>How long the rotor takes to reach its speed, and to come to rest before the time is up.</summary>
    private const float SpinUpSeconds = 8;
    private const string AboveSlot = "离心管2#Pos1";

    /// <summary>
    /// Whole turns that the rotor is drawn to make in a run: one a second at full speed, which the eye follows even with the
    /// reaction speed raised fivefold, and whole so that the tubes come to rest in the holes that they went into.
    /// </summary>
    private const int DrawnTurns = 172;

    private static readonly Vector3 LidOpen = new(0, 0, -90);

    /// <summary>The small panel, with one input field, that asks for the centrifuging time.</summary>
    public SceneObject? SetlixinTimeUI;

    private InputField? TimeInput => SetlixinTimeUI?.GetAllInChildren<InputField>(includeInactive: true).FirstOrDefault();

    private Transform Lid => Part(lixinji, "离心机盖子").Transform;

    private SceneObject TimeDisplay => Part(lixinji, "时间荧光屏");

    private SceneObject SpeedDisplay => Part(lixinji, "转速荧光屏");

    /// <summary>
    /// What the time and speed displays read that many seconds into the run: the minutes left, as a timer that counts whole
    /// minutes shows them, and the rotor's speed, which rises at the start and falls to nothing as the time runs out.
    /// </summary>
    public static (string Time, string Speed) Readings(float elapsed)
    {
        var left = Math.Clamp(SpinSeconds - elapsed, 0, SpinSeconds);
        var speed = SetSpeed * Math.Clamp(Math.Min(elapsed, left) / SpinUpSeconds, 0, 1);
        return (Whole(MathF.Ceiling(left / 60)), Whole(MathF.Round(speed / 10) * 10));
    }

    /// <summary>
    /// Degrees that the rotor is drawn to have turned that many seconds into the run: in step with the speed that
    /// <see cref="Readings"/> shows, and a whole number of turns once the time is up.
    /// </summary>
    public static float RotorDegrees(float elapsed)
    {
        var t = Math.Clamp(elapsed, 0, SpinSeconds);
        var (ramp, full) = (SpinUpSeconds, SpinSeconds - SpinUpSeconds);
        // Seconds at full speed that the run so far is worth: the ramps up and down each count half their length.
        var worth = t < ramp ? t * t / (2 * ramp)
            : t <= full ? t - ramp / 2
            : full - (SpinSeconds - t) * (SpinSeconds - t) / (2 * ramp);
        return 360f * DrawnTurns * worth / full;
    }

    /// <summary>Starts the run once the input reads exactly "3".</summary>
    public void OnEndLixinTime(string text)
    {
        // Hiding the input ends its edit once more.
        if (SetlixinTimeUI is not { IsActiveSelf: true } || TimeInput?.Text != Minutes)
            return;
        TimeDisplay.Get<TextMesh>()?.Text = Minutes;
        SetlixinTimeUI.SetActive(false);
        Action finish = () => StartRoutine(Next(pause: 0));
        var rotor = Part(lixinji, "转子").Get<CentrifugeRotor>();
        Action<float> run = elapsed =>
        {
            Show(Readings(elapsed));
            rotor?.TurnTo(RotorDegrees(elapsed));
        };
        UIPanelManager.Instance?.SendMessage2UI(
            UIPanelNameEnum.进度条提示框, "OpenShowtime", "离心3分钟", SpinSeconds, finish, SpinSeconds, run);
    }

    private IEnumerator AskForTheTime()
    {
        SetlixinTimeUI?.SetActive(true);
        TimeInput?.Select();

        // Automatic operation may also be switched on while the input waits for the student.
        while (!stepManager.IsAutomatic)
        {
            yield return Wait.Frame;
            if (SetlixinTimeUI is not { IsActiveSelf: true })
                yield break;
        }
        yield return Wait.Seconds(0.5f);
        TimeInput?.Text = Minutes;
        yield return Wait.Seconds(0.5f);
        OnEndLixinTime(Minutes);
    }

    private IEnumerator Load(Transform tube, float pause)
    {
        yield return Lid.RotateTo(LidOpen, 1);
        Place(tube, Part(lixinji, AboveSlot).Transform);
        yield return Wait.Seconds(0.1f);
        yield return tube.MoveTo(Part(lixinji, "离心管2#Pos2").Transform.Position, 1);
        // The next step may begin while the lid is still closing.
        Lid.RotateTo(Vector3.Zero, 1);
        yield return Next(pause);
    }

    private IEnumerator Switch(bool isOn)
    {
        yield return Part(lixinji, "离心机开关").Transform.RotateLocalTo(new Vector3(isOn ? 24 : -24, 0, 0), 0.5f);
        TimeDisplay.SetActiveWithMesh(isOn);
        SpeedDisplay.SetActiveWithMesh(isOn);
        // Switched on, it shows the speed that it is set to; the time is set afterwards.
        Show(("0", Whole(SetSpeed)));
        if (!isOn)
            TimeInput?.Text = "";
        yield return Next(pause: 0.1f);
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    private void Show((string Time, string Speed) readings)
    {
        TimeDisplay.Get<TextMesh>()?.Text = readings.Time;
        SpeedDisplay.Get<TextMesh>()?.Text = readings.Speed;
    }

    /// <summary>Takes the tube out of the centrifuge and pours its liquid off into another, at the working position.</summary>
    private IEnumerator Decant(Transform tube, Transform into)
    {
        var holder = Part(into, "离心管Pos父物体").Transform;
        yield return Lid.RotateLocalTo(LidOpen, 1);
        tube.MoveTo(Part(lixinji, AboveSlot).Transform.Position, 1);
        Place(into, lxg_use);
        yield return Wait.Seconds(1.2f);

        Lid.RotateLocalTo(Vector3.Zero, 1);
        tube.SetParent(holder);
        Place(tube, Part(holder, "离心管Pos").Transform);
        ShowCap(tube, false);
        ShowCap(into, false);
        yield return Wait.Seconds(0.2f);

        holder.RotateLocalTo(new Vector3(0, 160, 30), 1);
        Part(tube, Liquid).DoFloat(0, 1);
        Part(into, Liquid).DoFloat(0.03f, 1);
        yield return Wait.Seconds(1);

        tube.SetParent(lxgJia);
        holder.LocalEulerAngles = new Vector3(0, 160, 0);
        yield return Wait.Seconds(0.2f);
    }

    private static IEnumerator Shelve(Transform tube)
    {
        PutBack(tube);
        ShowCap(tube, true);
        yield return Wait.Seconds(0.2f);
    }
}
