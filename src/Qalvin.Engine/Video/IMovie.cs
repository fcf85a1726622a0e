using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;

namespace Qalvin.Engine.Video;

/// <summary>A video that the machine's decoder has opened. Pictures are asked for one at a time, from any thread.</summary>
public interface IMovie : IDisposable
{
    /// <summary>Seconds.</summary>
    double Length { get; }

    int PicturesPerSecond { get; }

    /// <summary>Null for a silent video.</summary>
    AudioClip? Sound { get; }

    /// <summary>Null past the end.</summary>
    Task<Texture?> PictureAsync(int index);
}
