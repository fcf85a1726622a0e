using Qalvin.Engine;

namespace Qalvin.Assessment.Upload;

/// <summary>An experiment parameter: a name and a value. Two are the same when both are equal.</summary>
public sealed record PreferencesInfo
{
    public string parametersettig = "";
    public string result = "";
}

/// <summary>The experiment parameters that an upload carries.</summary>
public sealed class preferencesInfoArray
{
    public int id;
    public List<PreferencesInfo> preferencesInfoarray = [];

    public void AddPreferencesInfo(string key, string value) =>
        AddPreferencesInfo(new PreferencesInfo { parametersettig = key, result = value });

    public void AddPreferencesInfo(PreferencesInfo info)
    {
        if (preferencesInfoarray.Contains(info))
            Log.Info("实验信息数组中已经存在该preferencesInfo :" + info);
        else
            preferencesInfoarray.Add(info);
    }

    public void RemovePreferencesInfo(PreferencesInfo info) => preferencesInfoarray.Remove(info);

    public void ClearPreferencesInfo() => preferencesInfoarray.Clear();
}
