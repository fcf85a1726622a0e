/*
 * Computes four short chimes sample by sample and writes them as one package into the app folder.
 * Chime places the notes in time and adds them up; Note gives one note's value at a moment.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Sound;

namespace Qalvin.Content.App;

/// <summary>The hall's sounds: soft chimes, like a tap on a glass.</summary>
internal sealed class HallSounds : IAppPart
{
    private const int SampleRate = 22050;
    private const float NoteSpacing = 0.09f;
    private const float AttackSeconds = 0.004f;
    private const float Loudness = 0.16f;

    public void AddTo(AppContent app) => app.Folder.Write(new PackageWriter("audios.assetbundle")
        .Add("click", Chime(0.06f, 1047))
        .Add("open", Chime(0.2f, 659, 880))
        .Add("success", Chime(0.4f, 523, 659, 784))
        .Add("error", Chime(0.3f, 392, 311)));

    /// <summary>Notes, in hertz, one after the other; each rings for that many seconds.</summary>
    private static AudioClip Chime(float ring, params float[] notes)
    {
        // The last note starts after all the spacings and then rings in full: "success" lasts 0.4
        // + 2 × 0.09 = 0.58 s.
        var samples = new float[(int)((ring + NoteSpacing * (notes.Length - 1)) * SampleRate)];
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (float)index / SampleRate;
            // Notes overlap when the ring outlasts the spacing. Each peaks below 0.16 × 1.2 =
            // 0.192, so three together stay under 1.
            samples[index] = notes.Select((pitch, place) => Note(pitch, time - place * NoteSpacing, ring)).Sum();
        }
        return new AudioClip(1, SampleRate, samples);
    }

    private static float Note(float pitch, float time, float ring)
    {
        if (time < 0 || time > ring)
            return 0;
        // Rises over 4 ms, which avoids a crack at the start, and falls to zero by the end;
        // halfway through, the cube leaves an eighth.
        var envelope = Math.Min(1, time / AttackSeconds) * MathF.Pow(1 - time / ring, 3);
        var phase = MathF.Tau * pitch * time;
        return Loudness * envelope * (MathF.Sin(phase) + 0.2f * MathF.Sin(2 * phase));
    }
}
