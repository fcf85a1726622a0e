/*
 * Keeps the clips of one asset bundle in a dictionary by name and plays them through the audio
 * source on its own object. Start subscribes to the asset manager's load-end event, which opens
 * the bundle; the bundle's callback then fills the dictionary. Until that has run, PlayAudio finds
 * no name and stays silent.
 */
using Qalvin.Engine;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Startup;

namespace Qalvin.Shell.Voice;

/// <summary>Plays the hall's short sounds by name, and holds the hall's listener.</summary>
public class SoundControl : Component
{
    private readonly Dictionary<string, AudioClip> audioClips = [];
    private NetworkingTools? audioAssetBundle;

    public static SoundControl? instance { get => field.OrNull(); private set; }

    private AudioSource? audioSource => Get<AudioSource>();

    private AudioListener? audioListener => Get<AudioListener>();

    public void LoadAudioAssetBundle() => audioAssetBundle = new NetworkingTools(
        Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.www) + "audios.assetbundle", AddAudioToArray);

    /// <summary>A name that is known already keeps its clip.</summary>
    public void AddAudioToArray()
    {
        foreach (var clip in audioAssetBundle?.LoadAllAssets<AudioClip>() ?? [])
            audioClips.TryAdd(clip.Name, clip);
    }

    /// <summary>An unknown name plays nothing.</summary>
    public void PlayAudio(string name)
    {
        if (audioClips.TryGetValue(name, out var clip))
            audioSource?.Play(clip);
    }

    public void PauseAudio() => audioSource?.Pause();

    public void StopAudio() => audioSource?.Stop();

    public void OpenAudioListener() => audioListener?.Enabled = true;

    public void CloseAudioListener() => audioListener?.Enabled = false;

    protected override void Wake() => instance = this;

    /// <summary>
    /// Without an asset manager at this moment nothing is subscribed, and the clips load only if
    /// LoadAudioAssetBundle is called directly.
    /// </summary>
    protected override void Start() => AppAssetsManager.instance?.OnMianAssetsLoadEnd += LoadAudioAssetBundle;

    /// <summary>
    /// Undoes the subscription from Start; otherwise the manager's event would go on calling this
    /// component after its end.
    /// </summary>
    protected override void OnDestroy() => AppAssetsManager.instance?.OnMianAssetsLoadEnd -= LoadAudioAssetBundle;
}
