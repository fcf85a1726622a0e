using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Shell.Voice;
using static Qalvin.LabEntry.Menu.SkinImageControl;

namespace Qalvin.LabEntry.Menu;

/// <summary>The button that mutes the step voice. It looks pressed while the voice is mute.</summary>
public sealed class volumeControl : Component
{
    public SkinImageControl? skinImageControl;

    public void OnClickBtn()
    {
        if (AudioTools.audioSource is not { } voice)
            return;
        voice.IsMuted = !voice.IsMuted;
        SoundTool.instance?.AudioSource.IsMuted = voice.IsMuted;
        skinImageControl?.SetImageSprite(voice.IsMuted ? ImageState.点击 : ImageState.常规);
    }

    protected override void Start()
    {
        skinImageControl ??= Get<SkinImageControl>();
        Get<Button>()?.Clicked.Add(OnClickBtn);
    }
}
