namespace Qalvin.Shell.HotFix;

/// <summary>
/// Whom a package is signed for: the hall, one lab, or the program itself. The packer signs for the place that a package is
/// served in, as <see cref="Foundation.Trust.PackagePlace"/> tells it.
/// </summary>
public static class CodeOwner
{
    public const string Hall = "hall";

    /// <summary>The packages that come with the program.</summary>
    public const string Program = "app";

    /// <param name="scan">The lab's identifier.</param>
    public static string Lab(string scan) => "lab/" + scan;
}
