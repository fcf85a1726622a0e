using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;

namespace Lab.Data;

/// <summary>
/// Holds the data of the running lab. Both holders are null in a run that was refused for want of a sign-in or a lab.
/// </summary>
public sealed class LabDataManager : Component
{
    public static LabData? labData;
    public static UploadLabData? uploadLabData;

    /// <summary>For a lab's script; nothing here uses it.</summary>
    public static string LabNameInHTML = "";

    public static LabData? LabData => labData;

    public static UploadLabData? UploadLabData => uploadLabData;

    public static void AddPreferences(string key, string value) => uploadLabData?.Preferences.AddInfo(key, value);

    public static void AddPreferences(PreferencesInfo preferencesInfo) => uploadLabData?.Preferences.AddInfo(preferencesInfo);

    public static void AddPreferences(PreferencesInfo[] preferencesInfo) => uploadLabData?.Preferences.AddInfos(preferencesInfo);

    public static void RemovePreferences(PreferencesInfo preferencesInfo) =>
        uploadLabData?.Preferences.RemoveInfo(preferencesInfo);

    public static void ClearPreferences() => uploadLabData?.Preferences.Clear();

    /// <summary>Uploads the held record, encrypted.</summary>
    public static IEnumerator IUpLoadLabData()
    {
        yield return Addressed()?.ISendData();
    }

    public static IEnumerator IUpLoadLabData(UploadLabData.UploadDataValue uploadData)
    {
        yield return uploadLabData?.ISendData(uploadData);
    }

    /// <summary>Uploads the held record as the plain form.</summary>
    public static IEnumerator IUpLoadLabDataOLD()
    {
        yield return Addressed()?.ISendDataOLD();
    }

    public static IEnumerator IUpLoadLabDataOLD(UploadLabData.UploadDataValue uploadData)
    {
        yield return uploadLabData?.ISendDataOLD(uploadData);
    }

    /// <summary>For a lab that a web page started: replaces the run's data by what the platform keeps under its key.</summary>
    public IEnumerator IGetLabData()
    {
        using var request = WebRequest.Get(LabURL.GetUserAndLabkey_url);
        yield return request;
        if (!request.Succeeded || !Json.TryRead<LabData>(request.Text, out var known))
        {
            Log.Error("The platform did not tell who runs this lab. " + request.Error);
            yield break;
        }

        // The reply need not repeat the address that it came from, and every later request wants it.
        if (string.IsNullOrEmpty(known.serverip))
            (known.serverip, known.key) = (labData?.serverip ?? "", labData?.key ?? "");
        labData = known;
        if (known.loginFalg is 2 or 3)
            Log.Info(known.loginFalg == 2 ? "用户身份过期,请重新点击开始实验!" : "未登录,请登录平台开始实验!");
    }

    /// <summary>These four have no effect; scripts may still call them.</summary>
    public void GetDataInfo() { }

    public void JSSendLabName() { }

    public void GetHTMLInfo() { }

    public void GetLabData() { }

    protected override void Start()
    {
        (labData, uploadLabData) = (null, null);
        if (LogininfoArray.CurrentLogininfo?.user is not { } user
            || LabItemControl.currentLabItem is not { } lab
            || !int.TryParse(lab.scan, NumberStyles.None, CultureInfo.InvariantCulture, out var labID))
        {
            Log.Error("The lab cannot run: nobody is signed in, or it has no valid identifier.");
            return;
        }

        labData = new LabData
        {
            serverip = Config.GetServerIP(),
            user = user,
            labidAndnKcid = new Labidandnkcid { labid = labID, nKcid = lab.nKcid, clabexamId = AppExamControl.currentExamId },
        };
        uploadLabData = new UploadLabData();
    }

    // The upload's events refer to this lab's panels and script.
    protected override void OnDestroy() => uploadLabData?.DropListeners();

    private static UploadLabData? Addressed()
    {
        if (uploadLabData is not { uploadData: var record })
            return null;
        (record.userInfo, record.labInfo) = (labData?.user, labData?.labidAndnKcid);
        Log.Info("上传成绩考试id:" + record.labInfo?.clabexamId);
        return uploadLabData;
    }
}
