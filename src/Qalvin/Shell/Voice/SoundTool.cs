namespace Qalvin.Shell.Voice;

/// <summary>The player for a lab's own sounds on the older runtime.</summary>
public sealed class SoundTool : SoundPlayer
{
    private static SoundTool? _instance;

    public static SoundTool? instance => _instance;

    public void Mute() => AudioSource.IsMuted = true;

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
