using System.Globalization;

namespace Qalvin.Authoring.Publishing;

/// <summary>A small step, with the points lost when it is done with the highlight or the text hint on.</summary>
public sealed record StepRow(string Text, float HighlightCost = 1, float HintCost = 1, string Voice = "");

/// <summary>A big step.</summary>
public sealed record StepGroup(string Text, IReadOnlyList<StepRow> Steps);

/// <summary>A text that opens when a small step (counted from 1 through the whole lab) begins, or once it is done.</summary>
public sealed record StepHint(int Step, string Text, bool Afterwards = false);

/// <summary>A lab's steps; their numbers follow from their order.</summary>
/// <param name="AutoCost">The points lost, once, for automatic operation or a jump.</param>
public sealed record StepTable(IReadOnlyList<StepGroup> Groups, float AutoCost = 40)
{
    internal object ToWire() => new
    {
        index = 0,
        score_Auto = Decimal(AutoCost),
        _bigstepInfo = Groups.Select((group, i) => new { bigstepid = i + 1, bigstepinfo = group.Text }),
        _smallstepInfo = Groups
            .SelectMany((group, big) => group.Steps.Select((row, small) => (Row: row, Big: big + 1, Small: small + 1)))
            .Select((step, i) => new
            {
                bigstepid = step.Big,
                smallstepid = $"{step.Small}",
                stepindex = i + 1,
                scoreflicker = Decimal(step.Row.HighlightCost),
                scoretishi = Decimal(step.Row.HintCost),
                smallstepinfo = step.Row.Text,
                stepvoice = step.Row.Voice,
            }),
    };

    private static string Decimal(float number) => number.ToString(CultureInfo.InvariantCulture);
}
