using Lab.Data;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Steps;

namespace Lab;

public sealed partial class LabStepInfo
{
    /// <summary>
    /// An invisible full stop stands for each space, so that lines of mixed Chinese and Latin text do not break there.
    /// </summary>
    private const string Space = "<color=#ff000000>.</color>";

    private const float LongestWaitForPackage = 5;

    /// <summary>Never raised; listen to <see cref="GetStepjson"/> instead.</summary>
    public Action? OnBeginLoadStep, OnEndLoadStep;

    public StepLoadSource source = StepLoadSource.Web平台;

    /// <summary>The built-in folder of the texts "bigStep" and "smallStep".</summary>
    public string resourcesPath = "txt/step/";

    /// <summary>Asked for the package that holds the two texts, when <see cref="Bundle"/> is not set.</summary>
    public Func<Package?>? Fc_OnLoadStepOfAB;

    /// <summary>The cost of automatic operation in a table that is read from text.</summary>
    public string autoOptionPoint = "40";

    [NotSaved] public bool isload;

    private SendDataToServer? getStepjson;

    /// <summary>The table could not be fetched or read. <see cref="Load"/> tries again.</summary>
    public event Action? Failed;

    public enum StepLoadSource { Resources, Web平台, AssetsBundle }

    public bool Isload => isload;

    [NotSaved] public Package? Bundle { get; set; }

    public SendDataToServer GetStepjson => getStepjson ??= new SendDataToServer(null, OnEndReturnWeb, Fail);

    /// <summary>Loads the table from the chosen source.</summary>
    public void Load()
    {
        isload = false;
        if (source == StepLoadSource.Resources)
            LoadStepOnResources();
        else
            StartRoutine(source == StepLoadSource.Web平台 ? ILoadStepOnWeb() : ILoadStepOnAB());
    }

    public void LoadStepOnResources() => ReadTexts(name => BuiltIn.Get<TextAsset>(resourcesPath + name));

    /// <summary>Makes the two "|"-separated texts the table, and returns it; null when they hold none.</summary>
    public StepInfoArray? TxtToStep(string bigtxt, string smalltxt) => Publish(() =>
    {
        var table = StepInfoArray.FromText(bigtxt, smalltxt, autoOptionPoint);
        // Without a line, every later step would get the object and the snapshot of the one before it.
        return (table._bigstepInfo.Count, table._smallstepInfo.Count) == (CountLines(bigtxt), CountLines(smalltxt))
            ? table
            : throw new InvalidDataException("A line lacks a field, or does not begin with a number.");
    });

    private static int CountLines(string text) => TextTable.Lines(text).Count(line => !string.IsNullOrWhiteSpace(line));

    private void ReadTexts(Func<string, TextAsset?> find) =>
        TxtToStep(find("bigStep")?.Text ?? "", find("smallStep")?.Text ?? "");

    private IEnumerator ILoadStepOnWeb()
    {
        if (LabDataManager.labData is null)
            Fail("There is no run to fetch the steps of.");
        else
            yield return GetStepjson.UpLoadData(LabURL.StepInfoPath_url, form: null);
    }

    private void OnEndReturnWeb(WebRequest request)
    {
        if (Publish(() => Json.Read<StepInfoArray>(request.Text)) is not null)
            Log.Info($"加载到的大步骤数量{GetBigStepCount()}，加载到的小步骤数量{GetStepCount()}");
    }

    private IEnumerator ILoadStepOnAB()
    {
        for (var elapsed = 0f; Bundle is null && Fc_OnLoadStepOfAB is null; elapsed += Time.PhysicsDelta)
        {
            if (elapsed > LongestWaitForPackage)
            {
                Fail("获取到步骤AB包超时！");
                yield break;
            }
            yield return Wait.PhysicsStep;
        }

        if ((Bundle ??= Fc_OnLoadStepOfAB?.Invoke()) is { } package)
            ReadTexts(package.Get<TextAsset>);
        else
            Fail("没有获取到步骤AB包！");
    }

    private StepInfoArray? Publish(Func<StepInfoArray?> read)
    {
        try
        {
            if (read() is not { _smallstepInfo.Count: > 0 } table)
                throw new InvalidDataException("The table holds no steps.");
            table.Validate();
            table._bigstepInfo.ForEach(step => step.bigstepinfo = step.bigstepinfo.Replace(" ", Space));
            table._smallstepInfo.ForEach(step => step.smallstepinfo = step.smallstepinfo.Replace(" ", Space));
            (stepinfo, isload) = (table, true);
            return table;
        }
        catch (Exception exception)
        {
            Fail($"加载步骤时出现错误:{exception.Message}::{exception.StackTrace}");
            return null;
        }
    }

    private void Fail(string reason)
    {
        Log.Error(reason);
        Guard.Run(Failed);
    }
}
