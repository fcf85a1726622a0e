namespace Qalvin.Shell.HotFix;

/// <summary>Whom a package of code is signed for: the hall, or one lab. The packer signs for what the hosts ask.</summary>
public static class CodeOwner
{
    public const string Hall = "hall";

    /// <param name="scan">The lab's identifier.</param>
    public static string Lab(string scan) => "lab/" + scan;
}
