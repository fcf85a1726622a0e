/*
 * Checks the hint tables as JSON files, without entering a lab. The number of steps comes from
 * steps.json, and the hints from hints.json are matched to steps by their stepindex.
 */
using System.Text.Json;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine.Data;
using Qalvin.Steps.Hints;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

/// <summary>A hint that opens at a step's start and says nothing of that step leaves the last one's words in the panel.</summary>
public sealed class StepHintTables : LabJourney
{
    [Theory]
    [InlineData(CaffeineLab.Id)]
    [InlineData(ExtractionLab.Id)]
    [InlineData(SeparationLab.Id)]
    [InlineData(PolymerLab.Id)]
    public void EveryStepOpensAHintOfItsOwn(int lab) => Isolated(() =>
    {
        var folder = Path.Combine(SiteFolder, "labs", $"{lab}");
        using var steps = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "steps.json")));
        var count = steps.RootElement.GetProperty("_smallstepInfo").GetArrayLength();
        Assert.True(Json.TryRead<TishiInfoArray>(File.ReadAllText(Path.Combine(folder, "hints.json")), out var table));
        // Hints of type After are dropped first, so a step that has only one of those still counts
        // as lacking a hint.
        var hints = table.tishiInfo.FindAll(hint => hint.type != TishiInfo.After);

        var opening = Enumerable.Range(1, count).ToDictionary(step => step, step => hints.FindAll(hint => hint.stepindex == step));
        Assert.Empty(opening.Where(step => step.Value.Count == 0).Select(step => step.Key));
        var texts = hints.ConvertAll(hint => hint.tishitext);
        // Distinct keeps the first of each text in order, so any repeat shortens the list: A, B, A
        // becomes A, B and the comparison fails.
        Assert.Equal(texts.Distinct(), texts);
    });
}
