using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Teaching;
using Qalvin.Scene.Viewer;

namespace Qalvin.LabEntry.Web;

/// <summary>
/// Stands in for the platform's web page around a lab. It outlives the scenes, sends the page's three messages, provides what
/// the hall would have (school, student, current lab and its files), and loads anew for the next lab of a series.
/// </summary>
public sealed partial class HostingPage : Component
{
    /// <summary>Built-in scenes.</summary>
    public const string SceneName = "HostingPage", CoverScene = "Cover";

    private static HostingPage? instance;

    private LabTicket ticket = new();

    /// <summary>The lab of the series for which a key has still to be got.</summary>
    private string? nextLab;

    /// <summary>Null in the app.</summary>
    public static HostingPage? Instance => instance;

    private static string Server => Deployment.Current.ServerAddress.TrimEnd('/');

    public void Open(LabTicket lab)
    {
        ticket = lab;
        Reload();
    }

    /// <summary>Goes on with another lab of the running series.</summary>
    public void ContinueWith(string labId)
    {
        nextLab = labId;
        Reload();
    }

    /// <summary>Drops whatever is running, and begins again at the cover.</summary>
    public void Reload()
    {
        StopAllRoutines();
        StartRoutine(Load());
    }

    /// <summary>There is no hall to return to, so leaving the lab closes the window.</summary>
    public void Close() => App.Quit();

    protected override void Wake()
    {
        instance = this;
        Scenes.Keep(Owner);
        Screen.Orientation = ScreenOrientation.Landscape;
    }

    protected override void OnDestroy() => Forget(ref instance);

    /// <summary>Does for the process-wide state what loading a page anew would.</summary>
    private static void ShowFreshCover()
    {
        ErrorLoadTest.intance?.Owner.SetActive(false);
        LoadLabSceneControl.DropLab();
        LoadAssetBundle.assetBundles.UnloadAll();
        LoadTeachInfo.DropWebPages();
        LoadCover.coverSp?.Texture?.Release();
        (LoadCover.coverSp, LoadCover.Coverisnull, LoadAssetBundle.thisFilePath) = (null, false, "");
        (DataInfo.ServerIP, DataInfo.key, DataInfo.PMid, CoverUI.LabName, GetDataInfo.mainJson) = ("", "", "", "", new());
        (BeginPorject.scene1down, BeginPorject.picIndex, LoadSceneControl.isloadMainScene) = (0, 0, false);
        SchoolInfoArray.CurrentSchoolInfo = new SchoolInfo { schoolDomain = Server };
        Scenes.LoadNow(CoverScene);
    }

    private static LabItem MakeCurrent(Labidandnkcid lab, User student, string name)
    {
        var item = new LabItem { scan = DataInfo.PMid, cName = name, nKcid = lab.nKcid };
        LabItemControl.LabItemArray = new LabItemArray { code = true, Dic_LabItem = { [item.scan] = item } };
        LabItemControl.currentLabItemKey = item.scan;
        // The two kinds of user record have the same members.
        LogininfoArray.CurrentLogininfo = new Logininfo { code = true, user = Json.Read<Lab.Data.User>(Json.Write(student)) };
        return item;
    }

    /// <summary>Tells the student, and ends the load.</summary>
    private Wait Fail(string message)
    {
        ShowProgress.instance?.DownShowProgress();
        ErrorLoadTest.intance?.ShowErrorInfo(message);
        StopAllRoutines();
        return Wait.Frame;
    }

    private IEnumerator Load()
    {
        // The call may come from the scene that is about to go.
        yield return Wait.Frame;
        ShowFreshCover();
        if (nextLab is not null)
            yield return FetchNextTicket(nextLab);
        SendMessages();
        yield return Wait.Until(() => GetDataInfo.intance is { HasFetched: true });
        if (GetDataInfo.mainJson is not { loginFalg: 1, labidAndnKcid: { } lab, user: { } student })
        {
            // An expired or unknown key has shown its own message.
            if (GetDataInfo.mainJson.loginFalg is not (2 or 3))
                yield return Fail("未能连接教学平台，请检查网络连接后重试。");
            yield break;
        }
        var item = MakeCurrent(lab, student, ticket.labName);
        if (LoadAssetBundle.instance is not { } loader)
            yield break;
        yield return loader.StartRoutine(loader.IGetURL());
        if (LoadAssetBundle.thisFilePath.Length == 0)
            yield break;
        yield return FetchFiles(item);
        loader.DownloadAB();
    }

    private IEnumerator FetchNextTicket(string labId)
    {
        using var request =
            WebRequest.Post(Server + "/qalvin/continueSeries", new WebForm().Add("key", ticket.key).Add("labId", labId));
        yield return request;
        var next = request.Succeeded && Json.TryRead<LabTicket>(request.Text, out var reply) ? reply : null;
        if (next is { key.Length: > 0 })
            (ticket, nextLab) = (next, null);
        else
            yield return Fail($"进度已保存，但未能打开下一个实验：{next?.msg ?? "网络连接失败"}");
    }

    private void SendMessages()
    {
        foreach (var receiver in SceneObject.FindAll<GetPathInWeb>())
        {
            receiver.Owner.Send(nameof(GetPathInWeb.GetServerIP), Server);
            receiver.Owner.Send(nameof(GetPathInWeb.getkey), ticket.key);
            receiver.Owner.Send(nameof(GetPathInWeb.getLabName), ticket.labName);
        }
    }
}
