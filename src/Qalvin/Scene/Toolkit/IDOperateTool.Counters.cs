using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace personal.KWT;

// Counters take a 3D text from num1 to num2 in "time" seconds, with a new reading every "interval" seconds.
public static partial class IDOperateTool
{
    public static void SetText(string name, string num) => GetComponent<TextMesh>(name)?.Text = num;

    /// <summary>Whole numbers, cut towards zero.</summary>
    public static IEnumerator ShowTextInt(string name, float num1, float num2, float time, float interval) =>
        CountForATime(name, num1, num2, time, interval, value => Reading((int)value, "0"));

    public static IEnumerator ShowText(string name, float num1, float num2, float time, float interval) =>
        CountForATime(name, num1, num2, time, interval, value => Reading(value, "0.0"));

    /// <summary>Upwards only, with two decimals.</summary>
    public static IEnumerator ShowText_Range_2(string name, float num1, float num2, float time, float interval) =>
        CountUp(name, num1, num2, time, interval, "0.00");

    /// <summary>Upwards only, with four decimals.</summary>
    public static IEnumerator ShowText_Range_4(string name, float num1, float num2, float time, float interval) =>
        CountUp(name, num1, num2, time, interval, "0.0000");

    private static IEnumerator CountForATime(
        string name, float value, float end, float time, float interval, Func<float, string> write)
    {
        if (GetComponent<TextMesh>(name) is not { } display)
            yield break;
        var step = (end - value) / time * interval;
        for (var left = time; left > 0 && interval > 0; left -= interval)
        {
            value += step;
            yield return Wait.Seconds(interval);
            display.Text = write(value);
        }
        display.Text = write(end);
    }

    private static IEnumerator CountUp(string name, float value, float end, float time, float interval, string pattern)
    {
        if (GetComponent<TextMesh>(name) is not { } display)
            yield break;
        var step = (end - value) / time * interval;
        Log.Info(step);
        // A step that does not raise the value would never reach the end.
        for (; value < end && value + step > value; value += step)
        {
            display.Text = Reading(value, pattern);
            yield return Wait.Seconds(interval);
        }
        display.Text = Reading(end, pattern);
    }

    private static string Reading(float value, string pattern) => value.ToString(pattern, CultureInfo.InvariantCulture);
}
