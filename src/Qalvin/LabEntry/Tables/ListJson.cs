using Qalvin.LabEntry.Teaching;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.LabEntry.Tables;

/// <summary>A lab's three tables in one document, as <see cref="SendJsonToSever"/> exports them.</summary>
public sealed class ListJson
{
    public StepInfoArray stepinfoList = new();
    public TishiInfoArray tishiinfoList = new();
    public TeachArray teachinfoList = new();
}
