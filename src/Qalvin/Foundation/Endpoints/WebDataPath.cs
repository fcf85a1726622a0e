using Qalvin.Assessment.Upload;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Foundation.Endpoints;

/// <summary>The platform's addresses, built on each read from the chosen school and the running lab.</summary>
public static class WebDataPath
{
    public static string GetUserAndLabkey_url => School($"/ScoreController/getUserAndLabkey?key={DataInfo.key}");

    // A lab's content.
    public static string Getlabhome_url => School($"/LoadUnityInfo/getlabhome?pmid={Scan}");
    public static string StepInfoPath_url => School($"/LoadUnityInfo/ILoadStepInWWW?PMid={Scan}");
    public static string LoadTishiInfo_url => School($"/LoadUnityInfo/ILoadTishiInfo?PMid={Scan}");
    public static string LoadTeachInfo_url => School($"/LoadUnityInfo/ILoadTeachInfo?PMid={Scan}");
    public static string GetQuestionInfo_url => School($"/LoadUnityInfo/getQuestionByLabId?PMid={Scan}");
    public static string FindBasicScore_url => School($"/labBasicScoreTableController/findBasicScoreByLabId?tLabId={Scan}");

    /// <summary>The time limit, which only the server of a hosting web page is asked for.</summary>
    public static string QueryLabSetUpTimeByLabId =>
        DataInfo.ServerIP + Query.Of($"/labProgressController/queryLabSetUpTimeByLabId?labid={Scan}");

    // Results.
    public static string PostDataInfo_url => School($"/ScoreController/addScoreByLabidAndUserid");
    public static string UpdateSmallstepWrongNumber => School($"/LoadUnityInfo/updateSmallstepWrongNumberByPmIdAndStepIndex");
    public static string PostTextureToServer_rul => School($"/portUnityUploadImgController/UpLoadImgForLabReport");
    public static string Feedback_url => School($"/feedBackController/UpLoadImgBytesForU3d");

    // Exam runs and series of labs.
    public static string ExamineDate_url => School($"/LoadUnityInfo/queryLabExamingDataByUserIDAndLabIdAndLabExamId");
    public static string AddOrUpdateLabExamingData_url =>
        School($"/LoadUnityInfo/addOrUpdateLabExamingDataByUserIDAndLabIdAndLabExamId");
    public static string GetGameInfo_url => ExamineDate_url;
    public static string PostGameInfo_url => AddOrUpdateLabExamingData_url;
    public static string GetLabtype_url => School($"/labSetUpModeController/getLabTypeByLabId?labId={Scan}");
    public static string GetkaoheNum_url => School($"/labSetUpModeController/getkaoheNum?labId={LoaderLab}&userId={WebUser}");
    public static string GetDefaultData_url =>
        School($"/labSetUpModeController/queryLabExerciseInitializedDataByTypeReStr?userId={Login}&labId={Scan}");
    public static string UpdateDefaultData_url => School($"/labSetUpModeController/addOrUpdateLabExerciseInitializedDataByType");
    public static string Updatescoreid_url => School($"/labSetUpModeController/updateScoreidByjilubianhao");

    /// <summary>The caller appends the record number, percent-encoded.</summary>
    public static string UpdateStatus_url => School($"/labSetUpModeController/updateStatusTo2Byjilubianhao?jilubianhao=");

    // The key-value store and the ranking list.
    public static string AddLabCacheOne => School($"/labCacheController/addLabCacheOne");
    public static string DeleteLanCacheOneByTLabCache => School($"/labCacheController/deleteLanCacheOneByTLabCache");
    public static string UpdateLanCacheOneByParams => School($"/labCacheController/updateLanCacheOneByParams");
    public static string ListAllLabCacheByParams => School($"/labCacheController/listAllLabCacheByParams");
    public static string FindRankingList => School($"/audioController/findRankingList");
    public static string AddRankingList => School($"/audioController/addRankingList");

    private static string Scan => LabItemControl.RunningScan;

    private static string? Login => LogininfoArray.CurrentLogininfo?.user?.loginID;

    private static int LoaderLab => GetDataInfo.mainJson.labidAndnKcid?.jiazaiqiLabId ?? 0;

    private static int WebUser => GetDataInfo.mainJson.user?.id ?? 0;

    /// <summary>The speech service's token request. It carries the service's keys.</summary>
    public static string GetBaiduToken() => GetBaiduToken(Deployment.Current.Speech.ApiKey, Deployment.Current.Speech.SecretKey);

    /// <inheritdoc cref="GetBaiduToken()"/>
    public static string GetBaiduToken(string apiKey, string secretKey) => Deployment.Current.Speech.TokenAddress
        + Query.Of($"/oauth/2.0/token?grant_type=client_credentials&client_id={apiKey}&client_secret={secretKey}");

    /// <summary>The platform serves one set of content to every system.</summary>
    public static string GetPlatformPath(DevicePlatform platform) => "Android";

    /// <summary>A route of the chosen school's platform, with its values percent-encoded.</summary>
    public static string School(FormattableString route) => Config.GetServerIP() + Query.Of(route);
}
