using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Lab.UI;

/// <summary>A small step's row in the step list, with the parts of its big step's row. Both numbers count from 1.</summary>
public sealed record CurrentStepUIComponent(
    int bigstepid, int smallstepid, Text smallStepText, SceneObject bigstepCheckedIcon, Text bigstepText)
{
    public string ToString_SmallStep() => $"{bigstepid}-{smallstepid}.{smallStepText.Content}";
}
