using Qalvin.Engine;

namespace Lab.Data;

/// <summary>An experiment parameter: a name and a value.</summary>
public sealed class PreferencesInfo
{
    public string parametersettig = "";
    public string result = "";
}

/// <summary>
/// The experiment parameters that an upload carries. Unlike the older runtime's list, it keeps equal pairs apart.
/// </summary>
public sealed class PreferencesInfoArray
{
    public int id;
    public List<PreferencesInfo> preferencesInfoarray = [];

    public int Length => preferencesInfoarray.Count;

    public void AddInfo(string key, string value) => AddInfo(new PreferencesInfo { parametersettig = key, result = value });

    public void AddInfo(PreferencesInfo preferencesInfo)
    {
        if (preferencesInfoarray.Contains(preferencesInfo))
            Log.Info("实验信息数组中已经存在该preferencesInfo :" + preferencesInfo);
        else
            preferencesInfoarray.Add(preferencesInfo);
    }

    public void AddInfos(PreferencesInfo[] preferencesInfo) => Array.ForEach(preferencesInfo, AddInfo);

    public void RemoveInfo(PreferencesInfo preferencesInfo) => preferencesInfoarray.Remove(preferencesInfo);

    public void Clear() => preferencesInfoarray.Clear();
}
