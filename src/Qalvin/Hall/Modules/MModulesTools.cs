using System.Globalization;
using Lab;
using Lab.Data;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Modules;

/// <summary>
/// The open loader lab: a lab whose scene is a menu of other labs, its modules. While it is open, a module that ends
/// returns to it instead of the hall.
/// </summary>
public static partial class MModulesTools
{
    private const string ModulesFailure = "获取当前子模块实验id数组出错：";

    public static bool mM_enabled;
    public static string currentLoaderLabID = "";

    public static bool MM_Enabled
    {
        get => mM_enabled;
        set => mM_enabled = value;
    }

    public static string CurrentLoaderLabID
    {
        get => currentLoaderLabID;
        set => currentLoaderLabID = value;
    }

    /// <summary>The modules in the menu's order; null until they have been fetched.</summary>
    public static string[]? SubmoduleLabIDs { get; set; }

    public static string?[]? SubmoduleLabNames { get; set; }

    /// <summary>The ranking that was read last.</summary>
    public static RankingListMsg? RankingListMsg { get; private set; }

    /// <summary>Opens a loader lab, which must be the current lab, and fetches its modules and the student's results.</summary>
    public static IEnumerator InitMM(string loaderlabid)
    {
        // Coming back from a module, what is known of this same loader stays good should a fetch fail.
        if (!mM_enabled || currentLoaderLabID != loaderlabid)
            RemoveMM();
        (mM_enabled, currentLoaderLabID) = (true, loaderlabid);
        yield return IGetSubmoduleLabIDsAndNames();
        yield return IGetLabBaseinfo();
    }

    public static void RemoveMM()
    {
        (mM_enabled, currentLoaderLabID, SubmoduleLabIDs, SubmoduleLabNames, RankingListMsg) = (false, "", null, null, null);
        ForgetResults();
    }

    public static void EnterLoaderScenes() => EnterMModulesLabScenes(currentLoaderLabID);

    public static void EnterMModulesLabScenes(string labid) => LoadLabSceneControl.UploadMModulesLab(labid);

    public static void QuitLoaderScenes()
    {
        Log.Info("退出加载器");
        RemoveMM();
        LoadLabSceneControl.RetureAppHallScenes();
    }

    /// <summary>Leaves the running lab: for the loader lab while one is open, or else for the hall.</summary>
    public static void LeaveLab()
    {
        if (mM_enabled)
            EnterLoaderScenes();
        else
            LoadLabSceneControl.RetureAppHallScenes();
    }

    /// <summary>The module's place in the menu, or -1.</summary>
    public static int GetMModulesLabIndex(string labid) => Array.IndexOf(SubmoduleLabIDs ?? [], labid);

    /// <summary>Downloads the first <paramref name="count"/> modules that are missing or out of date.</summary>
    public static void DownLoadMModulesLab(int count)
    {
        var listed = (SubmoduleLabIDs ?? []).Select(LabItemControl.GetLabItem).OfType<LabItem>();
        foreach (var module in listed.Where(NeedsDownload).Take(count))
        {
            LabItemControl.instance.DownLoadLabItem(module, OnLoadError: null);
            Log.Info("正在下载：" + module.cName);
        }
    }

    /// <summary>Whether the module after the first locked result needs no download. False when no result is locked.</summary>
    public static bool isNextNotunlockLabDownLoad() =>
        mMLabBaseinfos.FindIndex(result => !result.isunlock) is >= 0 and var locked
        && (LabItemControl.GetLabItem(SubmoduleLabIDs?.ElementAtOrDefault(locked + 1)) is not { } next || !NeedsDownload(next));

    /// <summary>Uploads a score that beats the module's best as the loader's grade. Call it before storing the result.</summary>
    public static void UploadLoaderGrades(double score, string mmlabid)
    {
        if (score <= GetMModulesLabScore(mmlabid))
            return;
        var record = new PostDataInfo.UploadDataValue(currentLoaderLabID, score.ToString("0.0", CultureInfo.InvariantCulture));
        // The record is made from the older runtime, which knows nothing of a run on the newer one.
        if (LabApplicattion.instance.Exists() && LabDataManager.uploadLabData?.uploadData is { } run)
        {
            (record.steperrorinfo, record.startTime, record.endTime, record.dUsetime) =
                (run.steperrorinfo, run.startTime, run.endTime, run.dUsetime);
        }
        IEnumeratorTool.StartCoroutine(PostDataInfo.S_ISendDataON_Mobile(record));
    }

    /// <summary>Reads the current lab's ranking into <see cref="RankingListMsg"/>; after a failure the last one stays.</summary>
    public static IEnumerator GetRankingList(string RankingListType)
    {
        return RankingListTools.IGetData(LabItemControl.currentLabItemKey, RankingListType, Take, Complain);

        static void Take(string reply)
        {
            if (Json.TryRead<RankingListMsg>(reply, out var ranking))
                RankingListMsg = ranking;
            else
                Complain("The reply is no ranking.");
        }

        static void Complain(string message) => Log.Info("获取排行榜失败：" + message);
    }

    public static IEnumerator IGetSubmoduleLabIDsAndNames()
    {
        using var request = WebRequest.Get(WebDataPath.GetLabtype_url);
        yield return request;
        if (!request.Succeeded || !Json.TryRead<LabType>(request.Text, out var reply))
        {
            Log.Info(ModulesFailure + request.Error);
        }
        else if (reply is { code: true, lab_setup_mode: { labidlist: { } ids } setup })
        {
            SubmoduleLabIDs = ids.Split(',');
            SubmoduleLabNames = [.. SubmoduleLabIDs.Select(id => setup.labNameMap?.GetValueOrDefault(id))];
        }
        else
        {
            Log.Info(ModulesFailure + reply.msg);
        }
    }

    private static bool NeedsDownload(LabItem module) => module._LabItemState is LabItemState.Default or LabItemState.Update;
}
