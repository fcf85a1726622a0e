using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Rendering;

namespace Qalvin.Shell.Phone;

/// <summary>A video being written as an AVI file of JPEG frames. Unless finished, it leaves no file.</summary>
internal sealed class Recording : IDisposable
{
    private const int FramesPerSecond = 15;

    /// <summary>The format counts bytes in 32 bits, which some players read as signed.</summary>
    private const long LargestSize = 2_000_000_000;

    /// <summary>Where the frames begin, after the tag "movi".</summary>
    private const int HeaderSize = 224;

    private readonly string path;
    private readonly PendingFile file;
    private readonly BinaryWriter writer;
    private readonly List<(int Offset, int Length)> frames = [];
    private readonly double startedAt = Time.RealNow;
    private readonly int width;
    private readonly int height;

    public Recording(string path, Texture first)
    {
        (this.path, width, height) = (path, first.Width, first.Height);
        file = new PendingFile(path);
        writer = new BinaryWriter(file.Stream);
        file.Stream.Position = HeaderSize;
        CatchUp(first);
    }

    public bool IsFull => file.Stream.Position > LargestSize;

    /// <summary>Writes the picture for each frame that has come due, so that the video keeps time at any camera rate.</summary>
    public void CatchUp(Texture picture)
    {
        byte[]? jpeg = null;
        while (frames.Count <= (Time.RealNow - startedAt) * FramesPerSecond)
        {
            jpeg ??= picture.EncodeJpeg();
            frames.Add(((int)file.Stream.Position - HeaderSize + 4, jpeg.Length));
            Write("00dc", jpeg.Length);
            writer.Write(jpeg);
            if (jpeg.Length % 2 == 1)
                writer.Write((byte)0);
        }
    }

    /// <summary>Returns the file's path.</summary>
    public string Finish()
    {
        const int KeyFrame = 0x10;
        var framesSize = (int)file.Stream.Position - HeaderSize;
        Write("idx1", frames.Count * 16);
        frames.ForEach(frame => Write("00dc", KeyFrame, frame.Offset, frame.Length));
        var fileSize = (int)file.Stream.Position;
        file.Stream.Position = 0;
        WriteHeader(fileSize, framesSize);
        file.Commit();
        return path;
    }

    public void Dispose() => file.Dispose();

    private void WriteHeader(int fileSize, int framesSize)
    {
        const int HasIndex = 0x10, OnePlaneOf24Bits = 0x180001;
        Write("RIFF", fileSize - 8);
        Write("AVI LIST", 192);
        Write("hdrlavih", 56, 1_000_000 / FramesPerSecond, 0, 0, HasIndex, frames.Count, 0, 1, 0, width, height, 0, 0, 0, 0);
        Write("LIST", 116);
        Write("strlstrh", 56);
        Write("vidsMJPG", 0, 0, 0, 1, FramesPerSecond, 0, frames.Count, 0, -1, 0, 0, width | height << 16);
        Write("strf", 40, 40, width, height, OnePlaneOf24Bits);
        Write("MJPG", width * height * 3, 0, 0, 0, 0);
        Write("LIST", framesSize + 4);
        Write("movi");
    }

    private void Write(string tags, params ReadOnlySpan<int> numbers)
    {
        writer.Write(Encoding.ASCII.GetBytes(tags));
        foreach (var number in numbers)
            writer.Write(number);
    }
}
