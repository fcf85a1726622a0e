namespace Qalvin.Desktop;

/// <summary>The machine lacks something that the program cannot run without. The message says how to get it.</summary>
public sealed class MissingDeviceException(string message) : Exception(message);
