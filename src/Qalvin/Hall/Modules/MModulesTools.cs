namespace Qalvin.Hall.Modules;

/// <summary>The state of the open loader lab.</summary>
public static partial class MModulesTools
{
    public static bool MM_Enabled { get; set; }

    public static string CurrentLoaderLabID { get; set; } = "";
}
