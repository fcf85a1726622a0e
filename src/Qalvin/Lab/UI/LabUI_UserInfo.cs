/*
 * Shows the values that LabTime and LabScore report through their events, which Init subscribes to
 * and OnDestroy releases. OnEnter can also write the texts directly, with values given by whoever
 * opens the panel.
 */
using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The student's name, the lab's time and the score.</summary>
[UI(LabUI_NameEnum.UserInfo, 5, "", null, null)]
public sealed class LabUI_UserInfo : LabUI_PanelBase
{
    [UIComponentPath("UserName")] private Text usernameText = null!;
    [UIComponentPath("计时器/TimeText")] private Text timeText = null!;
    [UIComponentPath("Score")] private Text scoreText = null!;

    /// <summary>The time last shown from a count of seconds, split for scripts to read.</summary>
    [NotSaved] public int hour, minute, second;

    public override void Init()
    {
        base.Init();
        LabTime.instance?.Ac_OnTimeStringUpdate += UpdateTimeText;
        LabScore.instance?.Ac_OnScoreUpdate += UpdateScoreText;
        // The events tell only of later updates, so the present values are fetched once. Without a
        // clock or a score the panel shows 00:00:00 and 0.0.
        UpdateTimeText(LabTime.instance?.Time ?? 0);
        UpdateScoreText(LabScore.instance?.Score ?? 0);
    }

    /// <summary>Takes the name alone, or the name, the time and the score.</summary>
    public override void OnEnter(object?[] objects)
    {
        OnEnter();
        // Any other number of values opens the panel and leaves its texts as they are.
        if (objects.Length is 1 or 3)
            usernameText.Content = $"{objects[0]}";
        // These are shown as given, without formatting, and hour, minute and second keep their
        // former values.
        if (objects is [_, var time, var score])
            (timeText.Content, scoreText.Content) = ($"{time}", $"{score}");
    }

    public void UpdateTimeText(string time) => timeText.Content = time;

    /// <summary>
    /// 3725 seconds give 1, 2 and 5, shown as 01:02:05.
    /// </summary>
    public void UpdateTimeText(int seconds)
    {
        (hour, minute, second) = (seconds / 3600, seconds % 3600 / 60, seconds % 60);
        UpdateTimeText(string.Create(CultureInfo.InvariantCulture, $"{hour:00}:{minute:00}:{second:00}"));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every system, so 90 reads 90.0.
    /// </summary>
    public void UpdateScoreText(float score) => scoreText.Content = score.ToString("0.0", CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        LabTime.instance?.Ac_OnTimeStringUpdate -= UpdateTimeText;
        LabScore.instance?.Ac_OnScoreUpdate -= UpdateScoreText;
        base.OnDestroy();
    }
}
