/*
 * Builds the request addresses of the running lab. Each property is worked out anew when read, so
 * it follows LabDataManager.labData when that is replaced, and an address kept from before does
 * not. Routes pass through At, which puts the run's server address in front, so reading one
 * without run data throws.
 */
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;

namespace Lab.Data;

/// <summary>The platform's routes, for the server, the student and the lab of the run's data.</summary>
public static class LabURL
{
    public static string addScoreNew => At($"/ScoreController/addScoreNew");

    public static string PostDataInfo_url => At($"/ScoreController/addScoreByLabidAndUserid");

    /// <summary>
    /// LabDataManager.Start leaves the key empty, so it has to be set in the run's data before
    /// IGetLabData reads this address.
    /// </summary>
    public static string GetUserAndLabkey_url => At($"/ScoreController/getUserAndLabkey?key={Run.key}");

    public static string StepInfoPath_url => At($"/LoadUnityInfo/ILoadStepInWWW?PMid={Run.PMid}");

    public static string Getlabhome_url => At($"/LoadUnityInfo/getlabhome?pmid={Run.PMid}");

    public static string LoadTishiInfo_url => At($"/LoadUnityInfo/ILoadTishiInfo?PMid={Run.PMid}");

    public static string LoadTeachInfo_url => At($"/LoadUnityInfo/ILoadTeachInfo?PMid={Run.PMid}");

    public static string GetQuestionInfo_url => At($"/LoadUnityInfo/getQuestionByLabId?PMid={Run.PMid}");

    public static string ExamineDate_url => At($"/LoadUnityInfo/queryLabExamingDataByUserIDAndLabIdAndLabExamId");

    public static string GetGameInfo_url => ExamineDate_url;

    public static string AddOrUpdateLabExamingData_url =>
        At($"/LoadUnityInfo/addOrUpdateLabExamingDataByUserIDAndLabIdAndLabExamId");

    public static string PostGameInfo_url => AddOrUpdateLabExamingData_url;

    public static string UpdateSmallstepWrongNumber => At($"/LoadUnityInfo/updateSmallstepWrongNumberByPmIdAndStepIndex");

    /// <summary>
    /// Asks by LoaderLab, not by the labid that PMid gives to the other lab routes.
    /// </summary>
    public static string GetLabtype_url => At($"/labSetUpModeController/getLabTypeByLabId?labId={LoaderLab}");

    public static string GetkaoheNum_url => At($"/labSetUpModeController/getkaoheNum?labId={LoaderLab}&userId={Run.user?.id}");

    public static string GetDefaultData_url =>
        At($"/labSetUpModeController/queryLabExerciseInitializedDataByTypeReStr?userId={Run.user?.id}&labId={Run.PMid}");

    public static string UpdateDefaultData_url => At($"/labSetUpModeController/addOrUpdateLabExerciseInitializedDataByType");

    /// <summary>The caller appends the record number.</summary>
    public static string UpdateStatus_url => At($"/labSetUpModeController/updateStatusTo2Byjilubianhao?jilubianhao=");

    public static string Updatescoreid_url => At($"/labSetUpModeController/updateScoreidByjilubianhao");

    public static string UpLoadImgBytesForU3d => At($"/feedBackController/UpLoadImgBytesForU3d");

    public static string PostTextureToServer_rul => At($"/portUnityUploadImgController/UpLoadImgForLabReport");

    public static string FindBasicScore_url => At($"/labBasicScoreTableController/findBasicScoreByLabId?tLabId={Run.PMid}");

    public static string QueryLabSetUpTimeByLabId => At($"/labProgressController/queryLabSetUpTimeByLabId?labid={Run.PMid}");

    /// <summary>The lab's folder on the server.</summary>
    public static string RootDirectory => Config.instance.GetServerLabItemPath(LabItemControl.currentLabItem, isRoot: true);

    /// <summary>
    /// Null before LabDataManager has started and in a run that it refused; the exception then
    /// comes from reading the address, before a request exists.
    /// </summary>
    private static LabData Run =>
        LabDataManager.labData ?? throw new InvalidOperationException("No lab of the newer runtime is running.");

    /// <summary>
    /// A separate identifier from labid, and not among those that LabDataManager.Start fills in.
    /// </summary>
    private static int? LoaderLab => Run.labidAndnKcid?.jiazaiqiLabId;

    public static string GetBaiduToken() => WebDataPath.GetBaiduToken();

    public static string GetPlatformPath(DevicePlatform platform) => WebDataPath.GetPlatformPath(platform);

    /// <summary>
    /// The parameter type keeps the route's text and its values apart until Query.Of: for a PMid of
    /// 12 it receives "?PMid={0}" and the argument "12". A route joined beforehand into a plain
    /// string would lose that division. Routes bring their own leading slash, so none is added
    /// after the server address.
    /// </summary>
    private static string At(FormattableString route) => Run.serverip + Query.Of(route);
}
