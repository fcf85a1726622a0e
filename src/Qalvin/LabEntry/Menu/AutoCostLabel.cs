using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.LabEntry.Menu;

/// <summary>Keeps its object's text saying what automatic operation, or a jump, costs in this run.</summary>
public sealed class AutoCostLabel : Component
{
    /// <summary>The texts before and after the one-time charge; {0} is its points.</summary>
    public string Unpaid = "", Paid = "";

    private (float Points, bool IsPaid)? shown;

    protected override void LateUpdate()
    {
        if (shown == (Scoring.score_Auto, Scoring.isclickauto))
            return;
        shown = (Scoring.score_Auto, Scoring.isclickauto);
        Get<Text>()?.Content = string.Format(
            CultureInfo.InvariantCulture, Scoring.isclickauto ? Paid : Unpaid, Scoring.score_Auto);
    }
}
