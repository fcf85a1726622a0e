using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.Video;

namespace Qalvin.Engine.Packages;

/// <summary>How a kind of asset keeps its bulk in an entry of its own, in a common file format.</summary>
internal sealed record AssetCodec(Type Type, string Extension, Func<Asset, byte[]> Encode, Func<byte[], Asset?> Decode)
{
    private static readonly AssetCodec[] All =
    [
        Of<Mesh>(".glb", GlbWriter.Write, GlbReader.Read),
        Of<Texture>(".png", texture => texture.EncodePng(), Texture.TryDecode),
        Of<AudioClip>(".wav", clip => clip.EncodeWav(), AudioClip.FromFile),
        Of<VideoClip>(".mp4", clip => clip.Bytes, bytes => new VideoClip(bytes)),
        Of<TextAsset>(".bytes", text => text.Bytes, bytes => new TextAsset(bytes)),
    ];

    /// <summary>Null for an asset that consists of saved fields alone.</summary>
    public static AssetCodec? For(string? typeName) => Array.Find(All, codec => codec.Type.FullName == typeName);

    private static AssetCodec Of<T>(string extension, Func<T, byte[]> encode, Func<byte[], T?> decode) where T : Asset =>
        new(typeof(T), extension, asset => encode((T)asset), decode);
}
