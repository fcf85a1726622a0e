using System.Text;

namespace Qalvin.Engine;

/// <summary>A file's content, to be read as UTF-8 text or as bytes.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public TextAsset(string text)
        : this(Encoding.UTF8.GetBytes(text))
    {
    }

    public byte[] Bytes { get; private set; } = bytes;

    /// <summary>Without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    protected override void OnRelease() => Bytes = [];
}
