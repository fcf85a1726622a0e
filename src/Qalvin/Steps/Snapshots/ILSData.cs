using System.Globalization;

namespace Qalvin.Steps.Snapshots;

/// <summary>The running lab's snapshots, by big step (older runtime) or small step (newer runtime).</summary>
public static class ILSData
{
    public static Dictionary<string, List<JsonTransClass>> SaveDic = [];

    public static string KeyOf(int step) => step.ToString(CultureInfo.InvariantCulture);
}
