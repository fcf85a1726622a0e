using System.Globalization;

namespace Lab;

/// <summary>One interaction step, as the receiving platform expects it. Texts are meant to stay within 200 characters.</summary>
public sealed class IlabInteractionStepInfo()
{
    /// <summary>The position in the list, from 1.</summary>
    public int seq = 1;

    /// <summary>Unique within the list.</summary>
    public string title = "-";

    /// <summary>Unix milliseconds.</summary>
    public string startTime = "";
    public string endTime = "";

    /// <summary>The seconds used, and those that would be reasonable.</summary>
    public int timeUsed = 1;
    public int expectTime;

    public int maxScore;
    public int score;

    /// <summary>The number of attempts.</summary>
    public int repeatCount = 1;

    /// <summary>"优", "良" or "差".</summary>
    public string evaluation = "-";

    public string scoringModel = "-";
    public string remarks = "-";

    public IlabInteractionStepInfo(string _title, int _expectTime, int _maxScore, string _scoringModel) : this() =>
        (title, expectTime, maxScore, scoringModel) = (_title, _expectTime, _maxScore, _scoringModel);

    /// <summary>A filler that lasts one second from <paramref name="time"/>.</summary>
    public IlabInteractionStepInfo(int _seq, string? time) : this()
    {
        seq = _seq;
        if (!string.IsNullOrEmpty(time))
            (startTime, endTime) = (time, $"{Milliseconds(time) + 1000}");
    }

    /// <summary>Works out the time used and the grade, where the record has what that needs.</summary>
    internal void Conclude()
    {
        if (!string.IsNullOrEmpty(startTime) && !string.IsNullOrEmpty(endTime))
            timeUsed = (int)((Milliseconds(endTime) - Milliseconds(startTime)) / 1000);
        if (maxScore != 0)
            evaluation = ((float)score / maxScore) switch { < 0.6f => "差", < 0.8f => "良", _ => "优" };
    }

    private static long Milliseconds(string time) => long.Parse(time, CultureInfo.InvariantCulture);
}

/// <summary>The interaction-step document that the score upload carries.</summary>
public sealed class IlabIStepInfoArray
{
    public List<IlabInteractionStepInfo> dataConns = [];
}
