using Qalvin.Shell.Voice;

namespace Lab;

/// <summary>The one sound player of a lab on the newer runtime.</summary>
public sealed class LabSoundTool : SoundPlayer
{
    private static LabSoundTool? _instance;

    public static LabSoundTool? instance => _instance;

    /// <summary>Switches the sound off or on again; true when it is now muted.</summary>
    public bool Mute() => AudioSource.IsMuted = !AudioSource.IsMuted;

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
