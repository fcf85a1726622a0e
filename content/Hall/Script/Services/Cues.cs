using Qalvin.Shell.Chrome;
using Qalvin.Shell.Voice;

namespace HotFixProject.Services;

/// <summary>The hall's sounds, and the passing line of text at the top that goes with some of them.</summary>
internal static class Cues
{
    private const float Seconds = 2;

    public static void Click() => Play("click");

    /// <summary>Also takes away the text of a failure that the success has made untrue.</summary>
    public static void Success()
    {
        Play("success");
        Hint_Top_UI.instance?.DownHint(Hint_Top_UI.TopHintType.Other);
    }

    public static void Failure(string? text = null)
    {
        Play("error");
        if (text is not null)
            Hint_Top_UI.instance?.OpenHint(text, down: true, Seconds, Hint_Top_UI.TopHintType.Other);
    }

    private static void Play(string name) => SoundControl.instance?.PlayAudio(name);
}
