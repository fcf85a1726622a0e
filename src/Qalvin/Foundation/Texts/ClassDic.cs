namespace Qalvin.Foundation.Texts;

/// <summary>A map of texts as a record of its own, for scripts.</summary>
public class ClassDic
{
    public Dictionary<string, string> dic = [];
}
