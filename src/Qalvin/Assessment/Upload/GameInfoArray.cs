using Qalvin.Engine;

namespace Qalvin.Assessment.Upload;

/// <summary>
/// The readings and settings that a lab's script keeps for the upload, in the order of adding.
/// The "OnLoader" forms keep a name apart for each loop of a lab series.
/// </summary>
public sealed class GameInfoArray
{
    /// <summary>The series' loop number.</summary>
    public int scoreid;

    public Dictionary<string, string> gameinfo = [];

    public void AddInfo(string key, string value)
    {
        if (!gameinfo.TryAdd(key, value))
            Log.Error("警告: 上传的数据中已经包含该参数: " + key);
    }

    public void AddInfoOnLoader(string key, string value) => AddInfo(InLoop(key), value);

    public void ChangeInfo(string key, string value) => Change(key, key, value);

    public void ChangeInfoOnLoader(string key, string value) => Change(InLoop(key), key, value);

    public string? FindInfo(string key) => Find(key, key);

    public string? FindInfoOnLoader(string key) => Find(InLoop(key), key);

    public void RemoveInfo(string key) => Remove(key, key);

    public void RemoveInfoOnLoader(string key) => Remove(InLoop(key), key);

    public void ClearInfo() => gameinfo.Clear();

    private string InLoop(string name) => $"{scoreid}#&*{name}";

    private void Change(string key, string name, string value)
    {
        if (gameinfo.ContainsKey(key))
            gameinfo[key] = value;
        else
            Log.Info("警告: 想要更改的数据中不包含该参数: " + name);
    }

    private string? Find(string key, string name)
    {
        if (!gameinfo.TryGetValue(key, out var value))
            Log.Info("警告: 想要查找的数据不存在: " + name);
        return value;
    }

    private void Remove(string key, string name)
    {
        // Copied, or the next entry would take the freed place and break the order.
        if (gameinfo.Remove(key))
            gameinfo = gameinfo.ToList().ToDictionary();
        else
            Log.Info("警告: 想要移除的数据中不包含该参数: " + name);
    }
}
