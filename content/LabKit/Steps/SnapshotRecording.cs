using System.Text;
using System.Text.Json;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Content.LabKit.Steps;

/// <summary>
/// Records a lab's snapshots by playing the packed lab in another process. Each runtime brings its own way to play.
/// </summary>
public static class SnapshotRecording
{
    /// <summary>Simulated seconds after which a step is taken to hang.</summary>
    private const float LongestStep = 1200;

    /// <summary>
    /// Writes the lab's snapshot file. The lab is played again only when its files or the program have changed.
    /// </summary>
    /// <param name="play">A static method that calls <see cref="Enter"/> and then <see cref="PlayToTheEnd"/>.</param>
    public static void Write(LabOutput lab, Func<Rehearsal, byte[]> play)
    {
        object[] inputs =
        [
            .. lab.Files.Files.Select(lab.Files.Read), File.ReadAllBytes(Path.Join(lab.Site.DescriptionFolder, "steps.json")),
            typeof(ILSManager).Module.ModuleVersionId, typeof(SceneObject).Module.ModuleVersionId,
        ];
        lab.Files.Write(ILSManager.FileName, lab.Content.Cache.Get("snapshots", inputs, () =>
        {
            var order = JsonSerializer.SerializeToUtf8Bytes(new Order(lab.Content.Packed, lab.Id));
            var outcome = JsonSerializer.Deserialize<Outcome>(Rehearsal.Play(play, order))!;
            return outcome.Failure is null
                ? Encoding.UTF8.GetBytes(outcome.Snapshots)
                : throw new PackingException(outcome.Failure);
        }));
    }

    /// <summary>Enters the lab, lets it settle, and returns its manager, ready to be asked for snapshots.</summary>
    public static ILSManager Enter(Rehearsal rehearsal)
    {
        var order = JsonSerializer.Deserialize<Order>(rehearsal.Input)!;
        rehearsal.StartClient(order.Content);
        rehearsal.Run.EnterLab(order.Content.SiteFolder, order.LabId);
        // Long enough for what instruments begin as they start, such as an extractor's tint.
        rehearsal.Run.RunUntil(() => false, seconds: 1.5f);
        var manager = ILSManager.instance ?? throw new InvalidOperationException($"The lab has no {nameof(ILSManager)}.");
        (manager.IsRecording, ILSData.SaveDic) = (true, []);
        return manager;
    }

    /// <summary>Runs frames while the steps advance, and gives the result that the playing method must return.</summary>
    public static byte[] PlayToTheEnd(Rehearsal rehearsal, Func<int> currentStep, Func<bool> isOver)
    {
        string? failure = null;
        while (failure is null && !isOver())
        {
            var step = currentStep();
            if (!rehearsal.Run.RunUntil(() => currentStep() > step || isOver(), LongestStep))
                failure = $"the lab cannot be played to its end: step {step} never finishes. {rehearsal.LastError}";
        }
        return JsonSerializer.SerializeToUtf8Bytes(new Outcome(Json.WriteReadable(ILSData.SaveDic), failure));
    }

    private sealed record Order(PackedContent Content, int LabId);

    private sealed record Outcome(string Snapshots, string? Failure);
}
