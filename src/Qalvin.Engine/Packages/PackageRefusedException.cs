namespace Qalvin.Engine.Packages;

/// <summary>The <see cref="PackageGate"/> did not take a package; the message says why, fit for the log.</summary>
public sealed class PackageRefusedException(string message) : Exception(message);
