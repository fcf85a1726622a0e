namespace Qalvin.Engine.Rendering;

/// <summary>A picture that is being decoded in the background; a routine can yield it.</summary>
public sealed class TextureLoad : Wait
{
    private bool isDone;

    internal TextureLoad(byte[] bytes, string name) => MainThread.RunInBackground(() =>
    {
        var decoded = Texture.TryDecode(bytes);
        MainThread.Post(() => (Texture, isDone) = (Texture.NameOrComplain(decoded, name), true));
        return Task.CompletedTask;
    });

    public override bool IsDone => isDone;

    /// <summary>Null until done, and when the bytes are no picture.</summary>
    public Texture? Texture { get; private set; }
}
