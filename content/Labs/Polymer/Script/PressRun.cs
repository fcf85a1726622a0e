using System.Globalization;
using Qalvin.Engine;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.Machines;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;

namespace HotFixProject;

/// <summary>
/// One run of the hot press with a charge in its mould, drawn from the seconds into the run alone, so that the progress bar,
/// and the speed that the student gives it, drive all of it. The platen vents the mould with short strokes, holds it shut
/// while the charge crosslinks and foams, keeps it shut while the plates cool, and opens.
/// </summary>
internal sealed class PressRun(ReYaJi press, Transform markers, PressureGauge gauge)
{
    private const int Strokes = 5;

    /// <summary>Seconds that a venting stroke takes to rise, to stay shut and to fall again.</summary>
    private const float Move = 1, Stroke = 3 * Move;

    /// <summary>Seconds of each stage. The last venting stroke stays shut into the holding.</summary>
    private const float Venting = Strokes * Stroke - Move, Holding = 16, Cooling = 14, Opening = 1;

    /// <summary>MPa on the gauge while a venting stroke is shut, and while the mould is held.</summary>
    private const float VentPressure = 4, HoldPressure = 10;

    /// <summary>℃ that the plates reach by the end of the cooling.</summary>
    private const float Cooled = 60;

    /// <summary>Seconds from the start of the holding until the gauge reaches its holding pressure.</summary>
    private const float PressureRise = 1.5f;

    public const float Seconds = Venting + Holding + Cooling + Opening;

    private const float CoolingStart = Venting + Holding, OpeningStart = CoolingStart + Cooling;

    private readonly Transform platen = press.downBoard ?? throw new InvalidOperationException("The press has no lower platen.");
    private readonly Vector3 top = markers.Require<Transform>(ReYaJi.StrokeTop).Position;
    private readonly Vector3 bottom = markers.Require<Transform>(ReYaJi.StrokeBottom).Position;
    private Vector3 rest;
    private bool hasBegun, areHeatersOff;
    private string caption = "";

    /// <summary>What the bar says at that moment of the run.</summary>
    public string Caption(float at) => at switch
    {
        < Venting => $"合模排气　第 {Math.Min(Strokes, (int)(at / Stroke) + 1)}/{Strokes} 次",
        < CoolingStart => $"保压发泡　{HoldPressure:0} MPa　{ReYaJi.SetTemperature:0} ℃　还剩 {MathF.Ceiling(CoolingStart - at):0} 秒",
        < OpeningStart => $"保压冷却　热板 {Temperature(at):0} ℃",
        _ => "开模",
    };

    /// <summary>The plates' temperature: held while the charge foams, then falling fast at first and slower as it cools.</summary>
    public static float Temperature(float at)
    {
        const float Rate = 3;
        var share = Math.Clamp((at - CoolingStart) / Cooling, 0, 1);
        return ReYaJi.SetTemperature - (ReYaJi.SetTemperature - Cooled) * (1 - MathF.Exp(-Rate * share)) / (1 - MathF.Exp(-Rate));
    }

    /// <summary>Puts the platen, the gauge, the readings and the bar's caption where they are that many seconds in.</summary>
    public void Show(float at)
    {
        if (!hasBegun)
            (rest, hasBegun) = (platen.Position, true);
        platen.Position = PlatenAt(at);
        gauge.Show(Pressure(at));

        var reading = Temperature(at).ToString("0", CultureInfo.InvariantCulture);
        press.txt_Up_TT?.Text = reading;
        press.txt_Down_TT?.Text = reading;
        if (at >= CoolingStart && !areHeatersOff)
        {
            areHeatersOff = true;
            foreach (var heater in ReYaJi.HeaterSwitchIDs)
                ToolScript.ObjDoLocalRotateQuaternion(ObjID.GetObjByID(heater)?.Transform, Quaternion.Euler(ReYaJi.SwitchAngles(false)), 1);
        }

        var now = Caption(at);
        if (now != caption && ShowTime.instance?.textinfo is { } text)
            text.Content = caption = now;
    }

    private Vector3 PlatenAt(float at)
    {
        if (at >= OpeningStart)
            return Vector3.Lerp(top, rest, Smooth((at - OpeningStart) / Opening));
        if (at >= Venting)
            return top;
        var stroke = (int)(at / Stroke);
        var into = at - stroke * Stroke;
        if (into < Move)
            return Vector3.Lerp(stroke == 0 ? rest : bottom, top, Smooth(into / Move));
        return into < 2 * Move ? top : Vector3.Lerp(top, bottom, Smooth(into / Move - 2));
    }

    /// <summary>Eases in and out over <paramref name="share"/> from 0 to 1.</summary>
    private static float Smooth(float share)
    {
        var t = Math.Clamp(share, 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>MPa: the press bears on the mould only in the last few millimetres of its travel.</summary>
    private float Pressure(float at)
    {
        var travel = Vector3.Distance(top, bottom);
        var shut = Math.Clamp(1 - Vector3.Distance(PlatenAt(at), top) / travel, 0, 1);
        var full = at < Venting ? VentPressure : float.Lerp(VentPressure, HoldPressure, Math.Clamp((at - Venting) / PressureRise, 0, 1));
        return full * shut * shut * shut;
    }
}
