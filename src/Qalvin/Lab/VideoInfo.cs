using Lab.Data;
using Qalvin.Engine.UI;
using Qalvin.Engine.Video;

namespace Lab;

/// <summary>One of a lab's videos: at an address, or a clip in its profile.</summary>
public sealed class VideoInfo()
{
    public VideoSource source;
    public string videoName = "";

    /// <summary>The thumbnail.</summary>
    public Sprite? videoTexture;

    /// <summary>When empty, the video lies in the lab's folder on the server, under its name.</summary>
    public string url = "";

    public VideoClip? clip;

    public VideoInfo(string name, string address = "") : this() => (source, videoName, url) = (VideoSource.Url, name, address);

    public VideoInfo(string name, VideoClip clip) : this() => (source, videoName, this.clip) = (VideoSource.Clip, name, clip);

    /// <summary>Empty for a clip.</summary>
    public string Url
    {
        get
        {
            if (source == VideoSource.Clip)
                return "";
            return url.Length > 0 ? url : url = $"{LabURL.RootDirectory}/StreamingAssets/Video/{videoName}.MP4";
        }
        set => url = value;
    }
}
