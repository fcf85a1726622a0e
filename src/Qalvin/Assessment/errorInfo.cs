namespace Qalvin.Assessment;

/// <summary>Why points were lost. The report prints the member's name.</summary>
public enum errorType { 无, 闪光提示, 文字提示, 自动操作, 未做完 }

/// <summary>What was charged in one small step: at most one cost for each cause.</summary>
public sealed class errorInfo()
{
    public Dictionary<errorType, float> typescores = [];
    public string time = "";
    public int stepindex;
    public int bigstepId;
    public string bigstepinfo = "";
    public int smallstepId;
    public string smallstepinfo = "";

    public errorInfo(
        string _time, int _bigstepId, string _bigstepinfo, int _smallstepId, string _smallstepinfo,
        Dictionary<errorType, float> keyValues)
        : this()
    {
        (time, bigstepId, bigstepinfo, smallstepId, smallstepinfo) =
            (_time, _bigstepId, _bigstepinfo, _smallstepId, _smallstepinfo);
        SetTypeScores(keyValues);
    }

    /// <summary>A cause that is already there keeps its first cost.</summary>
    public void SetTypeScores(Dictionary<errorType, float> keyValues)
    {
        foreach (var (cause, cost) in keyValues)
            typescores.TryAdd(cause, cost);
    }
}
