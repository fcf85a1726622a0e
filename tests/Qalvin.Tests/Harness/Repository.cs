namespace Qalvin.Tests.Harness;

/// <summary>Places in the working copy that the tests were built from.</summary>
public static class Repository
{
    /// <summary>The tests run from <c>artifacts/bin/PROJECT/CONFIGURATION</c>.</summary>
    public static string Artifacts { get; } = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    public static string Root { get; } = Path.GetFullPath(Path.Combine(Artifacts, ".."));
}
