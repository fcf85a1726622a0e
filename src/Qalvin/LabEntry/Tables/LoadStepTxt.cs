using Qalvin.Assessment;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Registry;
using Qalvin.Hall.Catalogue;
using Qalvin.Steps;

namespace Qalvin.LabEntry.Tables;

/// <summary>Fetches the running lab's step table as its scene starts, and publishes it once it is wholly read.</summary>
public sealed class LoadStepTxt : Component
{
    public const int ObjectID = 4;

    /// <summary>Never raised; listen to <see cref="GetStepjson"/> instead.</summary>
    public static Action? OnBeginLoadStep, OnEndLoadStep;

    public static string stepInfoPath = "";
    public static List<BigStep> BigStep_Array = [];
    public static List<SmallStep> SmallStep_Array = [];

    /// <summary>The built-in table, once <see cref="StepToList"/> has taken it.</summary>
    public static StepInfoArray? stepinfoList;

    /// <summary>The lists hold the running lab's steps.</summary>
    public static bool isload;

    private static LoadStepTxt? _intance;
    private static TextAsset? bigtxt, smalltxt;

    private SendDataToServer? getStepjson;

    /// <summary>The table could not be fetched or read. <see cref="LoadStepInMobile"/> tries again.</summary>
    public event Action? Failed;

    public static LoadStepTxt? intance => _intance ?? ObjID.ObjIDDic.GetValueOrDefault(ObjectID)?.Get<LoadStepTxt>();

    /// <summary>The request, whose notifications tell when the fetch begins, ends and fails.</summary>
    public SendDataToServer GetStepjson => getStepjson ??= new SendDataToServer(null, OnEndReturnWeb, _ => Guard.Run(Failed));

    /// <summary>Takes the built-in table, unless there are steps already.</summary>
    public static void StepToList()
    {
        if (BigStep_Array.Count == 0 && TxtToStep() is { _smallstepInfo.Count: > 0 } table)
            Publish(stepinfoList = table);
    }

    /// <summary>The built-in table. An app without one gets an empty table, which does not count as loaded.</summary>
    public static StepInfoArray TxtToStep()
    {
        bigtxt ??= BuiltIn.Get<TextAsset>("txt/step/bigStep");
        smalltxt ??= BuiltIn.Get<TextAsset>("txt/step/smallStep");
        var table = StepInfoArray.FromText(bigtxt?.Text ?? "", smalltxt?.Text ?? "", autoCost: "40");
        if (table._smallstepInfo.Count > 0)
            isload = true;
        else
            Log.Error("The app has no built-in step table.");
        return table;
    }

    public void LoadStepInMobile() => StartRoutine(ILoadStepInMobile());

    public IEnumerator ILoadStepInMobile()
    {
        if (string.IsNullOrEmpty(LabItemControl.currentLabItem?.scan))
        {
            Log.Error("LoadStepTxt:Line:81: 未能找到当前项目的编号！");
            Guard.Run(Failed);
            yield break;
        }
        stepInfoPath = WebDataPath.StepInfoPath_url;
        yield return GetStepjson.UpLoadData(stepInfoPath, form: null);
    }

    public void LoadStepInWWW()
    {
        if (BigStep_Array.Count == 0)
            StartRoutine(ILoadStepInWWW());
    }

    /// <summary>For a lab started from a web page: fetches the table once the page has named the lab.</summary>
    public IEnumerator ILoadStepInWWW()
    {
        do
            yield return Wait.PhysicsStep;
        while (DataInfo.PMid.Length == 0);
        yield return ILoadStepInMobile();
    }

    public void OnEndReturnWeb(WebRequest request)
    {
        try
        {
            Publish(Json.Read<StepInfoArray>(request.Text) ?? throw new InvalidDataException("The reply holds no step table."));
        }
        catch (Exception exception)
        {
            Log.Error($"加载步骤时出现错误:{exception.Message}::{exception.StackTrace}");
            Guard.Run(Failed);
        }
    }

    protected override void Wake()
    {
        _intance = this;
        (isload, BigStep_Array, SmallStep_Array) = (false, [], []);
    }

    protected override void Start() => LoadStepInMobile();

    protected override void OnDestroy() => Forget(ref _intance);

    private static void Publish(StepInfoArray table)
    {
        table.Validate();
        if (table._smallstepInfo.Count == 0)
            throw new InvalidDataException("The step table has no steps.");
        Scoring.score_Auto = StepInfoArray.ParseCost(table.score_Auto)
            ?? throw new InvalidDataException("score_Auto is no number.");
        (BigStep_Array, SmallStep_Array, isload) = (table._bigstepInfo, table._smallstepInfo, true);
    }
}
