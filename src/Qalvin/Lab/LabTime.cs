using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Engine;
using Clock = Qalvin.Engine.Time;

namespace Lab;

/// <summary>
/// The timer of a lab on the newer runtime, in real seconds. A countdown that reaches 0 stops and ends nothing.
/// </summary>
public sealed class LabTime : Component
{
    private static LabTime? _instance;

    public TimerMode timerMode = TimerMode.reverse;

    /// <summary>Where a countdown begins. For a lab started from a web page the platform's limit replaces it.</summary>
    public int initialTime;

    [NotSaved] public bool isTimings;

    private int time;
    private long labStartTime;
    private long labEndTime;
    private Routine? ticking;

    public event Action<int>? Ac_OnTimeUpdate;

    public event Action<string>? Ac_OnTimeStringUpdate;

    public enum TimerMode { forward, reverse }

    public static LabTime? instance => _instance;

    /// <summary>The present count.</summary>
    public int Time => time;

    /// <summary>Unix seconds.</summary>
    public long LabStartTime => labStartTime;

    public long LabEndTime => labEndTime;

    /// <summary>From the start to the pause, in either direction of counting.</summary>
    public long UsedSeconds => labEndTime - labStartTime;

    public int hour => time / 3600;

    public int minute => time / 60 % 60;

    public int second => time % 60;

    public static long ConvertDateTimeToLong() => Timer.S_ConvertDateTimeToLong();

    public static long ConvertDateTimeToLong(DateTime time) => Clock.ToUnix(time);

    public static long ConvertDateTimeToLongOfMilliseconds() => Clock.UtcNow.ToUnixTimeMilliseconds();

    public static DateTime ConvertLongToDateTime(long timeStamp) => Clock.FromUnix(timeStamp);

    /// <summary>Local time for a Unix time: ten digits count seconds, any other number of them milliseconds.</summary>
    public static string unixTimeToTime(string timeStamp) =>
        ConvertLongToDateTime(long.Parse(timeStamp, CultureInfo.InvariantCulture) / (timeStamp.Length == 10 ? 1 : 1000))
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"hh:mm:ss"; whole days are dropped.</summary>
    public static string Sec_to_hms(long sec) => TimeSpan.FromSeconds(sec).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public static string Sec_to_hms(string? _sec) =>
        string.IsNullOrEmpty(_sec) ? "" : Sec_to_hms(long.Parse(_sec, CultureInfo.InvariantCulture));

    /// <summary>"mm:ss"; the minutes may pass 59.</summary>
    public static string Sec_to_ms(int sec) => Timer.Clock(sec);

    public static string Sec_to_ms(string? _sec) =>
        string.IsNullOrEmpty(_sec) ? "" : Sec_to_ms(int.Parse(_sec, CultureInfo.InvariantCulture));

    public string TimeToString() => string.Create(CultureInfo.InvariantCulture, $"{hour:00}:{minute:00}:{second:00}");

    public void TimeStart()
    {
        (isTimings, labStartTime) = (true, ConvertDateTimeToLong());
        ticking?.Stop();
        ticking = StartRoutine(ITimer());
    }

    public void TimePause() => (isTimings, labEndTime) = (false, ConvertDateTimeToLong());

    protected override void Wake() => _instance = this;

    protected override void Start() => InitTime();

    protected override void OnDestroy() => Forget(ref _instance);

    private void InitTime()
    {
        if (timerMode == TimerMode.forward)
            initialTime = 0;
        else
            StartRoutine(ILoadTime());
        time = initialTime;
    }

    private IEnumerator ILoadTime() =>
        TimeLimit.Fetch(limit => (time, initialTime) = (Math.Max(0, limit - (initialTime - time)), limit));

    private IEnumerator ITimer()
    {
        // Ticks are set against the clock, so that a stall of the program loses none.
        for (var tick = Clock.RealNow + 1; isTimings; tick++)
        {
            yield return Wait.RealSeconds((float)(tick - Clock.RealNow));
            time = timerMode == TimerMode.forward ? time + 1 : Math.Max(0, time - 1);
            isTimings &= time > 0;
            Guard.Run(Ac_OnTimeUpdate, time);
            Guard.Run(Ac_OnTimeStringUpdate, TimeToString());
        }
    }
}
