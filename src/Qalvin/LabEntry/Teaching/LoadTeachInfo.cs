/*
 * Downloads the document that lists a lab's teaching items, tabs and picture paths, then the
 * pictures, and keeps the decoded textures in static stores. Labs entered from the hall come
 * through LoadForLab and labs started from a web page through ILoadTeachInfo; both then run
 * FetchDocument and LoadPages. The teaching set reads the result once, through RunningLabPages, as
 * it starts, so items that arrive later get no button there. The stores own their textures, and
 * the two Drop methods release them.
 */
using System.Globalization;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Shell.Chrome;

namespace Qalvin.LabEntry.Teaching;

/// <summary>Fetches a lab's teaching pages, one picture at a time. What fails is logged and left out.</summary>
public sealed class LoadTeachInfo : Component
{
    private const string PictureFailed = "加载教学图片时出现错误：";
    private const string PicturesLoading = "教学图片加载中：";

    /// <summary>The pages of the lab that was entered from the hall.</summary>
    public static readonly Dictionary<LabItem, TeachInfoArray> teachinfoarrayForLab = [];

    /// <summary>The document that was loaded last.</summary>
    public static TeachArray teachList = new();

    /// <summary>The pages of a lab that was started from a web page.</summary>
    public static TeachInfoArray teachinfoarray = new();

    public static string teachinfopath = "";

    private static LoadTeachInfo? _instance;

    public static LoadTeachInfo? instance => _instance;

    /// <summary>Null when none have been loaded for the running lab.</summary>
    public static TeachInfoArray? RunningLabPages => DataInfo.PMid.Length > 0 ? teachinfoarray
        : LabItemControl.currentLabItem is { } lab ? teachinfoarrayForLab.GetValueOrDefault(lab)
        : null;

    /// <summary>For authors: adds the items of the scene's teaching set to the document.</summary>
    public static TeachArray GetTeachInfo()
    {
        // Appends to the document already held, so items loaded earlier stay in front of the
        // scene's own. A scene without a teaching set adds nothing.
        var items = ObjID.GetObjByID<TeachSet>(TeachSet.ObjectID)?.teachItemArray ?? [];
        teachList.teachArray.AddRange(
            items.Select(item => new TeachInfo { teachname = item.Name, teachInfoImgs = item.infoArray.ConvertAll(Describe) }));
        return teachList;

        // Turns a texture's name into a picture path: a page named "a1" is listed as "a1.png".
        static TeachInfoImg Describe(TeachInfoClass tab) =>
            new() { teachTabName = tab.Name, imgNames = tab.Textures.ConvertAll(page => page.Name + ".png") };
    }

    /// <param name="progressHint">Gets a hint and the loaded part of the present tab.</param>
    public IEnumerator ILoadTeachInfoForLab(LabItem labItem, Action<string, float>? progressHint) => LoadForLab(
        labItem,
        part => progressHint?.Invoke("教学图片加载中...", part),
        request => Log.Info(request.Succeeded ? "教学图片为空" : $"{PictureFailed}{request.Url}, {request.Error}"));

    /// <summary>Shows its progress in the app's own hint.</summary>
    public IEnumerator ILoadTeachInfoForLab(LabItem labItem) => LoadForLab(
        labItem,
        part => CheckUpdateHint.instance?.SetHint(PicturesLoading + Percent.Of(part)),
        request =>
        {
            // A request that succeeded still ends here when its bytes gave no texture, hence the
            // separate message for an empty picture.
            Log.Error(request.Succeeded ? "教学图片为空" : PictureFailed + request.Error);
            if (!request.Succeeded)
                Log.Error("图片是否下载完成：" + request.IsDone);
        });

    public void LoadTeachinfo()
    {
        // A document with items stops a second load; after an empty or failed one the count is
        // still 0, and a later call tries again.
        if (teachList.teachArray.Count == 0)
            StartRoutine(ILoadTeachInfo());
    }

    /// <summary>For a lab started from a web page: loads the pages once the page has named the lab.</summary>
    public IEnumerator ILoadTeachInfo()
    {
        // Waits at least one step, even when PMid is already set. RunningLabPages looks at the
        // same field to choose the web page's store.
        do
            yield return Wait.PhysicsStep;
        while (DataInfo.PMid.Length == 0);

        // The new store is made only once a readable document is there, and is published before
        // its pictures arrive. A failed fetch therefore leaves the former pages in place.
        yield return FetchDocument(document => LoadPages(
            document, teachinfoarray = new TeachInfoArray(), DataInfo.ServerIP, ShowProgress,
            request => Log.Info(request.Succeeded ? "图片为空" : PictureFailed + request.Error)));

        static void ShowProgress(float part)
        {
            Log.Info(part.ToString(CultureInfo.InvariantCulture));
            CheckUpdateHint.instance?.OpenHint(string.Create(CultureInfo.InvariantCulture, $"{PicturesLoading}{part * 100}%"));
        }
    }

    /// <summary>
    /// Releases the textures before clearing the dictionary, because they are found through it.
    /// </summary>
    internal static void DropLabPages()
    {
        foreach (var page in teachinfoarrayForLab.Values.SelectMany(pages => pages.Pages))
            page.Release();
        teachinfoarrayForLab.Clear();
    }

    internal static void DropWebPages()
    {
        foreach (var page in teachinfoarray.Pages)
            page.Release();
        // A fresh, empty store keeps a repeated call from releasing the same textures twice.
        teachinfoarray = new TeachInfoArray();
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    private static IEnumerator LoadForLab(LabItem lab, Action<float> report, Action<WebRequest> complain)
    {
        yield return Wait.PhysicsStep;
        // Comes before the check of the identifier, so a lab without one ends with no entry, not
        // with the pages of the lab before it.
        DropLabPages();
        if (string.IsNullOrEmpty(lab.scan))
        {
            LogFailure("The lab has no identifier.");
            yield break;
        }
        // An empty document makes no entry at all. For a hall lab RunningLabPages then gives null,
        // and the teaching set keeps its authored items.
        yield return FetchDocument(document => document.teachArray.Count == 0
            ? null
            : LoadPages(document, teachinfoarrayForLab[lab] = new TeachInfoArray(), Config.GetServerIP(), report, complain));
    }

    /// <summary>Goes on with the routine that <paramref name="then"/> gives for a readable document.</summary>
    private static IEnumerator FetchDocument(Func<TeachArray, IEnumerator?> then)
    {
        using var request = WebRequest.Get(teachinfopath = WebDataPath.LoadTeachInfo_url);
        yield return request;
        // IsWhole has to pass before the document is handed on, since LoadPages reads items and
        // tabs without null checks. The fallback text serves a transfer that went well but brought
        // something unreadable, where Error is null.
        if (!request.Succeeded || !Json.TryRead<TeachArray>(request.Text, out var document) || !document.IsWhole())
            LogFailure(request.Error ?? "The reply is no teaching document.");
        else if (then(teachList = document) is { } rest)
            yield return rest;
    }

    /// <summary>
    /// Works in two passes: the first builds the items and tabs, fetches the pictures one after
    /// another and starts their decoding; the second collects the textures.
    /// </summary>
    private static IEnumerator LoadPages(
        TeachArray document, TeachInfoArray pages, string server, Action<float> report, Action<WebRequest> complain)
    {
        // A picture is decoded while the next ones are fetched.
        var fetched = new List<(TeachInfoClass Tab, WebRequest Request, TextureLoad? Page)>();
        foreach (var listed in document.teachArray)
        {
            var item = new TeachItemClass { Name = listed.teachname ?? "" };
            pages.teachArray.Add(item);
            foreach (var listedTab in listed.teachInfoImgs)
            {
                var tab = new TeachInfoClass { Name = listedTab.teachTabName ?? "" };
                item.infoArray.Add(tab);
                var loaded = 0;
                foreach (var path in listedTab.imgNames)
                {
                    using var request = WebRequest.Get($"{server}/{path}");
                    // Progress is counted per tab: with 4 pictures, 2 loaded and the third half
                    // fetched, it reports (2 + 0.5) / 4 = 0.625. A tab without pictures never gets
                    // here, so the division has no zero.
                    yield return request.Polled(part => report((loaded + part) / listedTab.imgNames.Count));
                    var page = request.Succeeded ? Texture.DecodeInBackground(request.Bytes, request.Url) : null;
                    loaded += page is null ? 0 : 1;
                    fetched.Add((tab, request, page));
                }
            }
        }

        // Goes through the pictures in the order of the document, so a tab's pages keep their
        // order even if a later one is decoded first.
        foreach (var (tab, request, page) in fetched)
        {
            if (page is { IsDone: false })
                yield return page;
            // No texture means either a failed download, where page is null, or a failed decoding.
            // Both skip the page, and complain tells them apart by the request.
            if (page?.Texture is { } picture)
                tab.Textures.Add(picture);
            else
                complain(request);
        }
    }

    private static void LogFailure(string error)
    {
        Log.Info("<Color=red>加载教学内容出错</Color>");
        Log.Info("加载信息教学时候的错误: " + error);
    }
}
