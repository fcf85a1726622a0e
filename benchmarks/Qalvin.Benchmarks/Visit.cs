using System.Diagnostics;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Demo;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Platform;

namespace Qalvin.Benchmarks;

/// <summary>A student's visit: the local platform, a client with an empty data folder, and a way to press its buttons.</summary>
internal sealed class Visit : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("qalvin-visit-");
    private readonly LocalPlatform platform;
    private readonly Action advance;

    /// <param name="advance">Runs the frames that are due.</param>
    public Visit(Action advance, string? scene)
    {
        this.advance = advance;
        platform = LocalPlatform.StartAsync(new PlatformOptions(Content.SiteFolder, Path.Combine(data.FullName, "Platform")))
            .GetAwaiter().GetResult();
        Client.Start(Content.ForClient(data.FullName, platform) with { Scene = scene });
    }

    public static PackedContent Content => field ??= DemoContent.Pack();

    public void Until(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); advance())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.");
        }
    }

    /// <summary>Waits for the running component whose object has that name, or that text on or beneath it.</summary>
    public T Find<T>(string nameOrText) where T : Component
    {
        Until(() => SceneObject.FindAll<T>().Exists(IsWanted), nameOrText);
        return SceneObject.FindAll<T>().First(IsWanted);

        bool IsWanted(T candidate) => candidate is not Selectable { Interactable: false }
            && (candidate.Owner.Name == nameOrText
                || candidate.Owner.GetAllInChildren<Text>().Exists(text => text.Content == nameOrText));
    }

    /// <summary>Presses each in turn, giving its screen time to settle.</summary>
    public void Press(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Find<Button>(button);
            Rest(0.5f);
            Find<Button>(button).Click();
        }
    }

    public void Rest(float seconds)
    {
        var end = Time.RealNow + seconds;
        Until(() => Time.RealNow >= end, "time to pass");
    }

    public void Dispose()
    {
        App.Shutdown();
        platform.DisposeAsync().AsTask().GetAwaiter().GetResult();
        data.Delete(recursive: true);
    }
}
