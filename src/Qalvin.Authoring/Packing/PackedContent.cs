namespace Qalvin.Authoring.Packing;

/// <summary>Where packed content lies.</summary>
/// <param name="PackagedFolder">The files that come with the client.</param>
/// <param name="SiteFolder">What the local platform serves.</param>
/// <param name="PublicKey">The key that a client must trust to run the content's scripts.</param>
/// <param name="WasCurrent">Nothing had to be packed.</param>
public sealed record PackedContent(string PackagedFolder, string SiteFolder, string PublicKey, bool WasCurrent);
