using System.Diagnostics;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;

namespace Qalvin.Benchmarks;

/// <summary>A student's visit: a running client, and a way to press its buttons.</summary>
internal sealed class Visit : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Action advance;

    /// <param name="advance">Runs the frames that are due.</param>
    public Visit(Action advance, ClientOptions options)
    {
        this.advance = advance;
        Client.Start(options);
    }

    /// <summary>From a first start to the hall's home page.</summary>
    public void SignIn()
    {
        Press("同意", "知道了", "SchoolRow");
        Find<InputField>("Login").Text = Find<InputField>("Password").Text = "student";
        Press("SignIn");
    }

    /// <summary>From the home page to the lab's start button, which shows once the lab is on the device.</summary>
    public Button Prepare(string lab)
    {
        Press(lab);
        Until(() => Shows("Fetch") || Shows("开始实验"), "the lab's page");
        if (Shows("Fetch"))
            Press("Fetch");
        return Find<Button>("开始实验");
    }

    /// <summary>The entry ends a frame after the scene has come in, so the last drawing shows its components started.</summary>
    public void AwaitLab() =>
        Until(() => Scenes.Active.Name == LoadLabSceneControl.LabScene && !LoadLabSceneControl.IsEntering, "the lab");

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
        Until(() => SceneObject.FindAll<T>().Exists(candidate => Answers(candidate, nameOrText)), nameOrText);
        return SceneObject.FindAll<T>().First(candidate => Answers(candidate, nameOrText));
    }

    public static bool Shows(string button) => SceneObject.FindAll<Button>().Exists(candidate => Answers(candidate, button));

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

    public void Dispose() => App.Shutdown();

    private static bool Answers(Component candidate, string nameOrText) => candidate is not Selectable { Interactable: false }
        && (candidate.Owner.Name == nameOrText
            || candidate.Owner.GetAllInChildren<Text>().Exists(text => text.Content == nameOrText));
}
