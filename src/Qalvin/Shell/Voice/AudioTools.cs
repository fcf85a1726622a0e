using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.LabEntry;
using Qalvin.Steps;

namespace Qalvin.Shell.Voice;

/// <summary>Lets the scene's clock run, or holds it.</summary>
public enum OpenOrSleep { open, sleep }

/// <summary>Speaks each step of a lab on the older runtime. During automatic operation the scene waits for the voice.</summary>
public sealed class AudioTools : Component
{
    /// <summary>The lab's package of voices, each named by its step index.</summary>
    public const string PackageName = "stepaudios.assetbundle";

    public static AudioTools? instance;
    public static AudioSource? audioSource;

    /// <summary>The current step's voice, if it has one.</summary>
    public static AudioClip? audioClip;

    /// <summary>The voice is switched on.</summary>
    public static bool iscanplay;

    /// <summary>No voice is holding the scene.</summary>
    public static bool playoverOrstop = true;

    [NotSaved] public Dictionary<int, AudioClip> audioClipArray = [];

    /// <summary>The folder of WAV files for the steps that the package lacks.</summary>
    [NotSaved] public string url = "";

    /// <summary>The time scale is due to be restored.</summary>
    private bool temp_Onceiemp = true;

    /// <summary>Real seconds for which the voice has held the scene.</summary>
    private float temp_audioCliptime;
    private Routine? fetch;

    public static bool PlayoverOrstop => playoverOrstop;

    /// <summary>Switches the voice on and speaks the current step.</summary>
    public static void PlayAudio()
    {
        iscanplay = true;
        if (!audioClip.Exists() || audioSource is null)
            return;
        audioSource.Play(audioClip);
        Log.Info("开始播放音频");
        IfPalyOnAuto();
        Log.Info("播放音频完毕");
    }

    public static void StopAudio()
    {
        iscanplay = false;
        audioSource?.Stop();
    }

    public static float GetAudioSeconds() => audioClip.OrNull()?.Length ?? 0;

    public static void ResetPlayoverOrstop() => playoverOrstop = false;

    /// <summary>During automatic operation, holds the scene until the voice has been heard.</summary>
    public static void IfPalyOnAuto()
    {
        if (stepManager.IsAutomatic)
        {
            (Time.Scale, playoverOrstop) = (0, false);
            instance?.temp_audioCliptime = 0;
        }
        WarnWhenOffline();
    }

    /// <summary>During automatic operation, holds the scene or lets it run.</summary>
    public void IfLoadOnAuto(OpenOrSleep state)
    {
        if (!stepManager.IsAutomatic)
            return;
        Time.Scale = state == OpenOrSleep.open ? 1 : 0;
        Log.Info(state == OpenOrSleep.open ? "<Color=red>开启程序!</Color>" : "<Color=red>暂停程序!</Color>");
        WarnWhenOffline();
    }

    public void GetAudiosOfAssetBundle()
    {
        if (LoadLabSceneControl.GetAllAssets<AudioClip>(PackageName) is { } clips)
            AddAudiosToArray(clips);
    }

    /// <summary>A name that is no number registers nothing; a number met twice ends the registration there.</summary>
    public void AddAudiosToArray(AudioClip[] clips)
    {
        try
        {
            foreach (var clip in clips.OrderBy(StepOf))
                audioClipArray.Add(StepOf(clip), clip);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Error("步骤音频数组在排序的时候出现错误！");
        }

        static int StepOf(AudioClip clip) => int.Parse(clip.Name, CultureInfo.InvariantCulture);
    }

    /// <summary>Ends the voice of the step before, and takes up that of this one.</summary>
    public void GetAudioClipAndPlay(int stepindex)
    {
        if (fetch is { IsDone: false })
        {
            fetch.Stop();
            IfLoadOnAuto(OpenOrSleep.open);
        }
        audioSource?.Clip = null;
        if (!audioClipArray.TryGetValue(stepindex, out audioClip))
        {
            WarnWhenOffline();
            fetch = StartRoutine(IGetAudioClipInBaiduAndPlay(stepindex));
        }
        else if (iscanplay)
        {
            PlayAudio();
        }
    }

    public void SetAudioClipAndPlay(AudioClip clip)
    {
        audioClip = clip;
        PlayAudio();
    }

    /// <summary>Puts the clip on the source without playing it.</summary>
    public void SetAudioClip(AudioClip clip) => audioSource?.Clip = clip;

    protected override void Wake() => (instance, audioClip, playoverOrstop) = (this, null, true);

    protected override void Start()
    {
        audioSource = Owner.GetOrAdd<AudioSource>();
        audioSource.PlaysOnEnable = audioSource.Loops = false;
        GetAudiosOfAssetBundle();
        ExperimentOver.intance?.recover += StopAudio;
        stepManager._instance?.onStepChange += GetAudioClipAndPlay;
        url = AssetsManager.GetLabFilePath("Audio/", IsWWW: true);
    }

    protected override void Update()
    {
        if (!playoverOrstop && (temp_audioCliptime += Time.RealDelta) >= (audioSource?.Clip?.Length ?? 0))
            (temp_audioCliptime, playoverOrstop, temp_Onceiemp) = (0, true, true);
        if (playoverOrstop && temp_Onceiemp)
            (temp_Onceiemp, Time.Scale) = (false, 1);
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        if (!playoverOrstop || fetch is not null)
            Time.Scale = 1;
        (instance, audioSource, audioClip, iscanplay, playoverOrstop) = (null, null, null, false, true);
    }

    private static void WarnWhenOffline()
    {
        if (!Network.CanReach(WebDataPath.School($"/")))
            Log.Info("<Color=red>当前设备没有连接网络!</Color>");
    }

    private IEnumerator IGetAudioClipInBaiduAndPlay(int stepindex)
    {
        IfLoadOnAuto(OpenOrSleep.sleep);
        AudioClip? fetched = null;
        yield return VoiceFile.Fetch(url, stepindex, clip => fetched = clip);
        IfLoadOnAuto(OpenOrSleep.open);
        if (fetched is null)
            yield break;
        fetched.Name = "testSound";
        audioClipArray.TryAdd(stepindex, audioClip = fetched);
        if (iscanplay)
            PlayAudio();
    }
}
