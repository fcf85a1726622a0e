using Qalvin.Content.Labs.Separation;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.LabEntry;

public sealed class EntryJourney : LabJourney
{
    [Fact]
    public void TheSchematicOpensFromTheCover() => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        Screenshot("cover");
        Click("开始实验");
        See("1/6");
        Screenshot("schematic");
        Click("进入实验");
        Screenshot("bench");
    });
}
