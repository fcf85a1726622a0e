namespace Qalvin.Foundation.Endpoints;

/// <summary>The current sign-in, set by the hall and held in memory only.</summary>
public class LogininfoArray
{
    public static string loginId = "";
    public static string loginPsd = "";

    /// <summary>Null before the first sign-in.</summary>
    public static Logininfo? CurrentLogininfo;
}
