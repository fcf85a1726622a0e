namespace Qalvin.Engine.Data;

/// <summary>
/// How much one archive may unpack to, whether onto the disk or into memory. The host sets <see cref="Current"/> from its
/// settings before the first frame. The defaults lie far above any package or archive that the content makes.
/// </summary>
public sealed class UnpackLimits
{
    public static UnpackLimits Current { get; set; } = new();

    /// <summary>Entries of one archive, folders included.</summary>
    public int MostEntries { get; set; } = 10_000;

    /// <summary>Bytes that the entries of one archive unpack to, added up.</summary>
    public long MostBytes { get; set; } = 512L << 20;

    /// <summary>Pixels of one picture in a package, counted from its header before it is decoded.</summary>
    public long MostPicturePixels { get; set; } = 4096L * 4096;

    /// <summary>Pixels of all the pictures of one package, added up; each takes four bytes once decoded.</summary>
    public long MostPackagePixels { get; set; } = 48L << 20;
}
