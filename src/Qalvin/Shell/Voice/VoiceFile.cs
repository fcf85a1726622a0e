using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Engine.Sound;

namespace Qalvin.Shell.Voice;

/// <summary>A step's voice as a WAV file named by the step's index, for steps that the lab's voice package lacks.</summary>
public static class VoiceFile
{
    private const float FetchSeconds = 5;

    /// <summary>Hands over the file's left channel, or logs why not.</summary>
    /// <param name="folder">An address or path that ends with its separator.</param>
    public static IEnumerator Fetch(string folder, int step, Action<AudioClip> take)
    {
        using var request = WebRequest.Get($"{folder}{step}.wav", FetchSeconds);
        yield return request;
        if (!request.Succeeded)
            Log.Info("获取音频出错: " + request.Error);
        else if (request.Bytes.Length > 0 && Read(request.Bytes, step) is { } clip)
            take(clip);
    }

    private static AudioClip? Read(byte[] file, int step)
    {
        try
        {
            var clip = Wav.Read(file).LeftChannel();
            clip.Name = $"{step}";
            return clip;
        }
        catch (InvalidDataException exception)
        {
            Log.Error("音频转换出错！" + exception.Message);
            return null;
        }
    }
}
