using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.LabEntry.Teaching;
using Qalvin.Steps.Hints;

namespace Qalvin.LabEntry.Tables;

/// <summary>For authors: writes the lab's step, hint and teaching tables among the packaged files, for a platform.</summary>
public sealed class SendJsonToSever : Component
{
    public const string FileName = "Jsontxt.txt";

    private const string Failure = "<color=red>Josn信息写入时发生错误</color>";

    /// <summary>Time for the lab's readers to fill their tables.</summary>
    private const float LoadingSeconds = 5;

    public void WriteJsonToTxt() => StartRoutine(IWriteJsonToTxt());

    /// <summary>An earlier export is replaced only by a whole new one.</summary>
    public IEnumerator IWriteJsonToTxt()
    {
        yield return Wait.Seconds(LoadingSeconds);
        var tables = (LoadStepTxt.stepinfoList, TishiControl.temp_tishiinfoList, LoadTeachInfo.teachList);
        if (tables is ({ } steps, { } hints, { } pages))
        {
            Write(new ListJson { stepinfoList = steps, tishiinfoList = hints, teachinfoList = pages });
            yield break;
        }
        Log.Info("<color=yellow>步骤信息,提示信息,教学信息,有误</color>");
        Log.Info(Failure);
    }

    private static void Write(ListJson tables)
    {
        try
        {
            byte[] text = [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(Json.WriteReadable(tables))];
            PendingFile.Write(Path.Join(App.PackagedFolder, FileName), text);
            Log.Info("<color=green>初始步骤信息,提示信息,教学信息,生成Json写入完毕,放到streamingAssets文件夹下!请刷新一下界面</color>");
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Error(Failure + exception.Message);
        }
    }
}
