using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Scene.Viewer;

namespace Qalvin.Assessment;

/// <summary>
/// The lab's countdown, in real seconds from the end of the tour. It shows on the text of this component's object.
/// </summary>
public sealed class Timer : Component
{
    private static Timer? _intance;

    /// <summary>The limit in seconds. For a lab started from a web page the platform's value replaces it.</summary>
    public int SetTimenum = 2700;

    /// <summary>The seconds that remain.</summary>
    [NotSaved] public int use_time;

    /// <summary>Unix time at the end of the tour.</summary>
    [NotSaved] public long StartTime;

    private Text? t_timer;
    private Routine? countdown;

    public static Timer? intance => _intance;

    public int mumite => use_time / 60;

    public int second => use_time % 60;

    public static long S_ConvertDateTimeToLong() => Time.UtcNow.ToUnixTimeSeconds();

    /// <summary>Seconds as "mm:ss".</summary>
    public static string Clock(long seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    public long ConvertDateTimeToLong() => S_ConvertDateTimeToLong();

    public long ConvertDateTimeToLong(DateTime time) => Time.ToUnix(time);

    public DateTime ConvertLongToDateTime(long timeStamp) => Time.FromUnix(timeStamp);

    public long iUsedTime() => SetTimenum - use_time;

    public string UsedTime() => Clock(iUsedTime());

    /// <summary>Asks the platform for the limit.</summary>
    public void LoadTime() => StartRoutine(ILoadTime());

    public void Startcounting()
    {
        if (countdown is { IsDone: false })
            return;
        if (use_time <= 0)
            use_time = SetTimenum;
        countdown = StartRoutine(timer());
    }

    public void EndTime() => StopAllRoutines();

    public void RenewTimer()
    {
        StopAllRoutines();
        use_time = SetTimenum;
        t_timer?.Content = "倒计时：00:00";
    }

    protected override void Wake() => _intance = this;

    protected override void Start()
    {
        t_timer = Get<Text>();
        MoveAndLook.instance?.overRoam += OnTourEnded;
        ShowRemaining(SetTimenum);
        LoadTime();
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private void OnTourEnded()
    {
        if (StartTime != 0)
            return;
        StartTime = S_ConvertDateTimeToLong();
        Startcounting();
    }

    private void ShowRemaining(long seconds)
    {
        use_time = (int)Math.Max(0, seconds);
        t_timer?.Content = Clock(use_time);
    }

    private IEnumerator timer()
    {
        // Ticks are set against the clock, so that a stall of the program loses none.
        for (var tick = Time.RealNow + 1; use_time > 0; tick++)
        {
            yield return Wait.RealSeconds((float)(tick - Time.RealNow));
            ShowRemaining(use_time - 1);
        }
    }

    private IEnumerator ILoadTime() => TimeLimit.Fetch(limit =>
    {
        var used = iUsedTime();
        SetTimenum = limit;
        ShowRemaining(limit - used);
    });
}
