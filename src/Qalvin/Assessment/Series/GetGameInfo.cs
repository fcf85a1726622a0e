using Qalvin.Assessment.Upload;
using Qalvin.Engine;

namespace Qalvin.Assessment.Series;

/// <summary>What the platform keeps of a run that a web page started.</summary>
public sealed partial class GetGameInfo : Component
{
    /// <summary>The saved progress of the series' run.</summary>
    public static GameHistoryInfo gameHistoryInfo_getAndpost = new();

    /// <summary>The experiment parameters that the lab's script keeps.</summary>
    public static GameInfoArray gameInfoArray_getAndpost = new();
}
