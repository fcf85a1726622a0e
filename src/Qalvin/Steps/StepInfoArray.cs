using System.Globalization;

namespace Qalvin.Steps;

/// <summary>A lab's step table, as the platform sends it. Both runtimes read it.</summary>
public sealed class StepInfoArray
{
    public int index;

    /// <summary>The points lost, once, for automatic operation or a jump; decimal text.</summary>
    public string? score_Auto;

    public List<BigStep> _bigstepInfo = [];
    public List<SmallStep> _smallstepInfo = [];

    /// <summary>Reads the two "|"-separated text tables. Lines that lack a field or a number are skipped.</summary>
    public static StepInfoArray FromText(string bigSteps, string smallSteps, string autoCost) => new()
    {
        score_Auto = autoCost,
        _bigstepInfo = [.. TextTable.Rows(bigSteps, fields: 2)
            .Select(row => new BigStep { bigstepid = row.Number, bigstepinfo = row.Fields[1] })],
        _smallstepInfo =
        [
            .. TextTable.Rows(smallSteps, fields: 5).Select((row, position) => new SmallStep
            {
                stepindex = position + 1,
                bigstepid = row.Number,
                smallstepid = row.Fields[1],
                scoreflicker = row.Fields[2],
                scoretishi = row.Fields[3],
                smallstepinfo = row.Fields[4],
            }),
        ],
    };

    /// <summary>Reads one of the table's costs. Null when the text is no finite number.</summary>
    public static float? ParseCost(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var cost) && float.IsFinite(cost)
            ? cost
            : null;

    /// <summary>Throws unless the lists can be indexed by the numbers that the steps carry.</summary>
    public void Validate()
    {
        if (_bigstepInfo is null || _smallstepInfo is null || _bigstepInfo.Exists(big => big is null))
            throw new InvalidDataException("The step table lacks a list of steps.");
        foreach (var (position, step) in _smallstepInfo.Index())
        {
            if (step is null || step.stepindex != position + 1 || step.bigstepid < 1 || step.bigstepid > _bigstepInfo.Count)
                throw new InvalidDataException($"Small step {position + 1} is out of order or belongs to no big step.");
        }
    }
}

/// <summary>A stage of the experiment, made of small steps.</summary>
public sealed class BigStep
{
    /// <summary>Counted from 1.</summary>
    public int bigstepid;
    public string bigstepinfo = "";
}

/// <summary>One operation of the student.</summary>
public sealed class SmallStep
{
    public int bigstepid;

    /// <summary>The position within its big step; exactly "1" marks the first.</summary>
    public string smallstepid = "";

    /// <summary>The position within the whole lab, from 1.</summary>
    public int stepindex;

    /// <summary>The points lost at this step for the highlight; decimal text.</summary>
    public string scoreflicker = "";

    /// <summary>The points lost at this step for the text hint; decimal text.</summary>
    public string scoretishi = "";

    public string smallstepinfo = "";
    public string stepvoice = "";
}
