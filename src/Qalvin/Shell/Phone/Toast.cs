using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;

namespace Qalvin.Shell.Phone;

/// <summary>A short message near the bottom of the window. Messages take turns, and outlast a change of scene.</summary>
public sealed class Toast : Component
{
    public const string TemplatePath = "Toast";

    private const float ShownSeconds = 2;
    private const float FadeSeconds = 0.15f;

    private static Toast? current;

    public Text? Message;
    public CanvasGroup? Bubble;

    private readonly Queue<string> waiting = [];

    internal static void Show(string message)
    {
        if (current is not null)
        {
            current.waiting.Enqueue(message);
        }
        else if ((current = BuiltIn.Get<SceneObject>(TemplatePath)?.Copy().Get<Toast>()) is { } toast)
        {
            Scenes.Keep(toast.Owner);
            toast.waiting.Enqueue(message);
            toast.StartRoutine(toast.ShowAll());
        }
    }

    protected override void OnDestroy() => Forget(ref current);

    private IEnumerator ShowAll()
    {
        while (waiting.TryDequeue(out var message))
        {
            Message?.Content = message;
            Bubble?.FadeTo(1, FadeSeconds).Unscaled();
            yield return Wait.RealSeconds(ShownSeconds);
            Bubble?.FadeTo(0, FadeSeconds).Unscaled();
            yield return Wait.RealSeconds(FadeSeconds);
        }
        Owner.DestroyNow();
    }
}
