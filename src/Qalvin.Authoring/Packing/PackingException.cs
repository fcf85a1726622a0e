namespace Qalvin.Authoring.Packing;

/// <summary>Content that cannot be packed; the message tells its author where and why.</summary>
public sealed class PackingException(string message, Exception? cause = null) : Exception(message, cause);
