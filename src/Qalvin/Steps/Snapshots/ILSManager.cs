using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;

namespace Qalvin.Steps.Snapshots;

/// <summary>Reads the lab's snapshots and puts the bench back as one of them recorded it.</summary>
public sealed class ILSManager : Component
{
    public const string FileName = "ISteptxt.txt";

    public static ILSManager? instance;

    /// <summary>The snapshot file; when empty, <see cref="FileName"/> in the lab's folder.</summary>
    public string Path = "";

    /// <summary>Asks every <see cref="ILSItem"/> for its state, under that key.</summary>
    public event Action<int>? SaveInfoHandler;

    public static ILSManager? _Instance => instance;

    /// <summary>Set only while a lab is played to be packed. In a student's run nothing is recorded or written.</summary>
    [NotSaved] public bool IsRecording { get; set; }

    public static void LoadStepInfo(int step)
    {
        if (ILSData.SaveDic.GetValueOrDefault(ILSData.KeyOf(step)) is not { } records)
        {
            Log.Info($"加载步骤失败步骤为<color=Red>{step}</color>");
            return;
        }
        foreach (var record in records)
            record?.LoadInfo();
        Log.Info($"加载步骤成功步骤为<color=Green>{step}</color>");
    }

    /// <summary>Reads the file. Without a readable one there are no snapshots, and none of an earlier lab either.</summary>
    public void LoadInfo()
    {
        ILSData.SaveDic = [];
        if (Json.TryRead<Dictionary<string, List<JsonTransClass>>>(ReadFile(), out var table))
        {
            ILSData.SaveDic = table;
            Log.Info($"<Color=green>加载存储信息成功 :\n录制的步骤总数:{table.Count}</Color>");
        }
        else
        {
            Log.Warning($"There are no readable snapshots in {Path}; a jump will leave the bench as it is.");
        }
    }

    /// <summary>While recording, replaces the snapshot of that step by the present state.</summary>
    public void SaveInfo(int step)
    {
        if (!IsRecording)
            return;
        ILSData.SaveDic[ILSData.KeyOf(step)] = [];
        SaveInfoHandler?.Invoke(step);
    }

    /// <summary>While recording, writes all snapshots to <see cref="Path"/>, which must lie in the data folder.</summary>
    public void WriteAllTXT()
    {
        if (IsRecording && SafePath.ForContentToWrite(Path) is { } path)
            ILSTool.WriteData(path, Json.WriteReadable(ILSData.SaveDic));
    }

    protected override void Wake()
    {
        instance = this;
        if (Path.Length == 0)
            Path = AssetsManager.GetLabFilePath(FileName, IsWWW: false);
        LoadInfo();
    }

    protected override void OnDestroy() => Forget(ref instance);

    private string? ReadFile()
    {
        try
        {
            return ILSTool.ReadData(Path);
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            return null;
        }
    }
}
