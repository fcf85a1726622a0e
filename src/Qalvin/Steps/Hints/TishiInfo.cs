namespace Qalvin.Steps.Hints;

/// <summary>A hint that opens when a step begins.</summary>
public sealed class TishiInfo()
{
    /// <summary>The <see cref="type"/> of a hint that belongs after its step, that is to the start of the next.</summary>
    public const string After = "后";

    public int id;
    public int stepindex;
    public string type = "";
    public string tishitext = "";

    public TishiInfo(TishiInfo other) : this() => (stepindex, type, tishitext) = (other.stepindex, other.type, other.tishitext);
}

/// <summary>A lab's hint table, as the platform sends it.</summary>
public sealed class TishiInfoArray
{
    public int id;
    public List<TishiInfo> tishiInfo = [];

    /// <summary>
    /// Reads lines of "step|type|text", in which a written-out \n is a line break. Incomplete lines are skipped.
    /// </summary>
    public static TishiInfoArray FromText(string text) => new()
    {
        tishiInfo =
        [
            .. TextTable.Rows(text, fields: 3).Select(row =>
                new TishiInfo { stepindex = row.Number, type = row.Fields[1], tishitext = row.Fields[2].Replace("\\n", "\n") }),
        ],
    };
}
