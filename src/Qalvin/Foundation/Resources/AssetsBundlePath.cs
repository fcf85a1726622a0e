namespace Qalvin.Foundation.Resources;

/// <summary>The platform's answer to where a lab's content lies.</summary>
public class AssetsBundlePath
{
    /// <summary>The lab was found.</summary>
    public bool result { get; set; }

    public string? msg { get; set; }

    /// <summary>Relative to the server's address.</summary>
    public string? labPath { get; set; }
}
