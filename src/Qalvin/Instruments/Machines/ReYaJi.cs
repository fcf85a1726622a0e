/*
 * Runs a hot press as coroutines: OpenPower lights the display, Heating closes the platens and
 * counts the temperature up, and ReYa presses, switches off and cools. Start finds the parts by ID
 * and launches Init, which hides the readings. No stage checks that an earlier one has run, so the
 * caller keeps the order; these three report their end through an optional action.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Machines;

/// <summary>Hot press. Its lamp, screen and readings tell whether it is on; it never sets the power flag.</summary>
public sealed class ReYaJi : EquipmentBase
{
    public const int PowerKnobID = 7714, HeatingKnobID = 6680, LampID = 2442, ScreenID = 8064, ReadingsID = 3722;
    public const int UpperPlatenID = 3396, LowerPlatenID = 9073, MouldID = 9462, MarkersID = 9105;
    public const int UpperSetID = 8610, UpperActualID = 3854, LowerSetID = 7847, LowerActualID = 3768;
    public const string StrokeTop = "热压上", StrokeBottom = "热压下", CoolingPlace = "模具pos1";

    /// <summary>Degrees Celsius.</summary>
    public const float RoomTemperature = 25, SetTemperature = 180;

    private const float KnobSeconds = 0.8f, DegreesPerSecond = 30;
    private const int Strokes = 8;

    [NotSaved] public Transform? Power;
    [NotSaved] public Light? powerLight;
    [NotSaved] public Transform? upBoard;
    [NotSaved] public Transform? downBoard;
    [NotSaved] public MeshRenderer? Screen;
    [NotSaved] public Transform? ShowNumber;

    // The set (ST) and actual (TT) temperatures of the two platens.
    [NotSaved] public TextMesh? txt_Up_ST;
    [NotSaved] public TextMesh? txt_Up_TT;
    [NotSaved] public TextMesh? txt_Down_ST;
    [NotSaved] public TextMesh? txt_Down_TT;

    public static int[] HeaterSwitchIDs => [9769, 2837];

    /// <summary>The lower platen's local position when the press is open.</summary>
    public static Vector3 PlatenDown => new(0.06963886f, 0.0994f, -0.0006305408f);

    /// <summary>Where the lower platen meets the upper one.</summary>
    public static Vector3 PlatenUp => PlatenDown with { Y = 0.1385f };

    /// <summary>
    /// Serves both the power knob and the heating knob; only the last angle differs between on and
    /// off.
    /// </summary>
    public static Vector3 KnobAngles(bool isOn) => new(-90, 0, isOn ? 32.03984f : 0);

    public static Vector3 SwitchAngles(bool isOn) => new(0, 0, isOn ? 0 : -65);

    public IEnumerator OpenPower(Action? ac = null)
    {
        yield return Turn(Power, KnobAngles(true), KnobSeconds);
        // Comes after the knob's turn, whereas PowerOff darkens the display as soon as the knob
        // starts back.
        LightUp(true);
        yield return Wait.Frame;
        ac?.Invoke();
    }

    /// <summary>Ends while the knob and the switches are still turning back.</summary>
    public IEnumerator PowerOff()
    {
        Turn(Power, KnobAngles(false), KnobSeconds);
        LightUp(false);
        SwitchHeaters(false);
        yield return Wait.Frame;
    }

    /// <summary>Closes the empty press, heats it to the set temperature and opens it again.</summary>
    public IEnumerator Heating(Action? ac = null)
    {
        yield return Turn(Part(HeatingKnobID), KnobAngles(true), KnobSeconds);
        yield return SwitchHeaters(true);
        yield return Slide(downBoard, PlatenUp, seconds: 1);

        // Local to the call, so each heating counts up from room temperature again.
        var temperature = RoomTemperature;
        // Not yielded, so it runs beside the count below. Both are given the same span: (180 - 25)
        // / 30, about 5.2 seconds.
        ShowProgress("等待升至设置温度", (SetTemperature - RoomTemperature) / DegreesPerSecond);
        yield return ToolScript.StartCoroutineUpdate(() => temperature < SetTemperature, () =>
        {
            // Scaled by the frame time, so the climb does not depend on the frame rate: a frame of
            // 0.02 seconds adds 0.6 degrees.
            temperature += DegreesPerSecond * Time.Delta;
            var reading = Readings.Format(temperature, "0");
            txt_Up_TT?.Text = reading;
            txt_Down_TT?.Text = reading;
        });

        yield return Slide(downBoard, PlatenDown, seconds: 1);
        yield return Wait.Frame;
        ac?.Invoke();
    }

    /// <summary>Vents the mould with eight strokes, presses it, switches off and lets it cool.</summary>
    public IEnumerator ReYa(Action? ac = null)
    {
        yield return Wait.Frame;
        for (var stroke = 1; stroke <= Strokes; stroke++)
        {
            yield return Wait.Seconds(1);
            // Not waited for: of the two seconds below, the first is the platen's travel and the
            // second holds it at the top marker.
            ToolScript.ObjDoMove(LowerPlatenID, MarkersID, StrokeTop, 1);
            yield return Wait.Seconds(2);
            // The last stroke skips the way down, so the platen is still up for the pressing that
            // follows. The loop takes about 31 seconds: eight times three, plus seven descents of
            // one.
            if (stroke < Strokes)
                yield return Go(ToolScript.ObjDoMove, LowerPlatenID, MarkersID, StrokeBottom, seconds: 1);
        }
        yield return ShowProgress("正在热压中", seconds: 5);
        yield return Slide(downBoard, PlatenDown, seconds: 1);
        // Runs on its own; the second waited below covers the knob's 0.8 seconds and the switches'
        // full turn.
        ToolScript.StartCoroutine(PowerOff());
        yield return Wait.Seconds(1);
        // The mould is moved only now, when the lower platen has come down and the press is off.
        ToolScript.ObjSetPos(MouldID, MarkersID, CoolingPlace);
        yield return ShowProgress("正在冷却", seconds: 5);
        ac?.Invoke();
    }

    /// <summary>Hides the readings once everything has started.</summary>
    public IEnumerator Init()
    {
        yield return Wait.EndOfFrame;
        ShowNumber?.Owner.SetActive(false);
        yield return Wait.Frame;
    }

    public void Test() { }

    protected override void Start()
    {
        base.Start();
        (Power, ShowNumber) = (Part(PowerKnobID), Part(ReadingsID));
        (upBoard, downBoard) = (Part(UpperPlatenID), Part(LowerPlatenID));
        (powerLight, Screen) = (Part(LampID)?.Get<Light>(), Part(ScreenID)?.Get<MeshRenderer>());
        (txt_Up_ST, txt_Up_TT) = (Part(UpperSetID)?.Get<TextMesh>(), Part(UpperActualID)?.Get<TextMesh>());
        (txt_Down_ST, txt_Down_TT) = (Part(LowerSetID)?.Get<TextMesh>(), Part(LowerActualID)?.Get<TextMesh>());
        // Launched after the lookups, because Init hides the ShowNumber that they assign.
        StartRoutine(Init());
    }

    private static Wait SwitchHeaters(bool isOn)
    {
        // The switches start turning within this call and only the wait is handed back, so Heating
        // can yield it while PowerOff drops it and goes on.
        Array.ForEach(HeaterSwitchIDs, heater => Turn(Part(heater), SwitchAngles(isOn), seconds: 1));
        return Wait.Seconds(1);
    }

    private void LightUp(bool isOn)
    {
        // The readings are switched as a whole object, the screen and lamp only by their
        // component, so the objects of those two stay as they are.
        ShowNumber?.Owner.SetActive(isOn);
        Screen?.Enabled = isOn;
        powerLight?.Enabled = isOn;
    }
}
