namespace Qalvin.Engine.Packages;

/// <summary>
/// Decides whether a package is taken, from its signature and where it came from, before anything in it is read. Every
/// way of loading a package passes here. The client sets one before its first frame; without one, every package is taken
/// as it is, which is what authoring and tools need.
/// </summary>
public abstract class PackageGate
{
    public static PackageGate? Current { get; set; }

    /// <summary>Null when the package is taken; otherwise why not, as one sentence for the log.</summary>
    /// <param name="signature">Null for a file that is not signed.</param>
    /// <param name="source">The path or address that the bytes were read from.</param>
    public abstract string? Refuse(PackageSignature? signature, string source);
}
