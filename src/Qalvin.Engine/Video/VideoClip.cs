namespace Qalvin.Engine.Video;

/// <summary>An MP4 file that travels in a package.</summary>
public sealed class VideoClip(byte[] bytes) : Asset
{
    public byte[] Bytes { get; private set; } = bytes;

    protected override void OnRelease() => Bytes = [];
}
