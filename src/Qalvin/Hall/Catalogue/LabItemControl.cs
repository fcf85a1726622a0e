using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Hall.Catalogue;

/// <summary>
/// The hall's catalogue: the signed-in student's labs, their states on this device, and which of them is running.
/// Its routines go on inside a lab, so its object must stay active.
/// </summary>
public partial class LabItemControl : Component
{
    /// <summary>The identifier of the lab that the student enters; set by the hall.</summary>
    public static string? currentLabItemKey;

    public Action? OnLoadLabItemEnd;
    public Action? OnLoadLabItemError;

    private const string LogoFile = "02.png";

    /// <summary>The start scene's component.</summary>
    public static LabItemControl instance { get; private set; } = null!;

    /// <summary>Null before the first list has arrived.</summary>
    public static LabItemArray? LabItemArray { get; set; }

    public static LabItem? currentLabItem => GetLabItem(currentLabItemKey);

    /// <summary>The identifier of <see cref="currentLabItem"/>, for code that runs only inside a lab.</summary>
    public static string RunningScan => currentLabItem?.scan ?? throw new InvalidOperationException("No lab is running.");

    private static List<LabItem> AllLabs => [.. LabItemArray?.Dic_LabItem.Values.OfType<LabItem>() ?? []];

    public static LabItem? GetLabItem(string? labid) => labid is null ? null : LabItemArray?.Dic_LabItem.GetValueOrDefault(labid);

    /// <summary>Compares the lab on the device with the server's, and calls back however that ends.</summary>
    public static void UpLoadLabState(LabItem labItem, Action? ac = null)
    {
        if (labItem._LabItemState == LabItemState.Loading)
            ac?.Invoke();
        else
            instance.StartRoutine(AssetsVersion.ICheckUpdate(labItem, ac));
    }

    /// <summary>Checks all labs side by side.</summary>
    public static void UpLoadAllLabState() => AllLabs.ForEach(lab => UpLoadLabState(lab));

    /// <summary>Checks all labs one after another, under a hint.</summary>
    public static IEnumerator IUpLoadAllLabState()
    {
        Hint_Top_UI.instance?.OpenHint("正在检查实验...", down: false, 0, Hint_Top_UI.TopHintType.Other);
        foreach (var lab in AllLabs)
            yield return AssetsVersion.ICheckUpdate(lab);
        Hint_Top_UI.instance?.DownHint(Hint_Top_UI.TopHintType.Other);
    }

    /// <summary>Hands over the lab's picture. A failure calls nothing back, and the next call tries again.</summary>
    public static void LoadLabTexture(LabItem labItem, Action<Texture>? OnLoadLabTextureEnd)
    {
        if (labItem.lab_logo is { } logo)
        {
            OnLoadLabTextureEnd?.Invoke(logo);
            return;
        }
        var address = Config.instance.GetServerLabItemPath(labItem, isRoot: true) + LogoFile;
        instance.StartRoutine(FetchLogo(labItem, address, OnLoadLabTextureEnd));
    }

    public void LoadLabItem()
    {
        Log.Info("开始从平台加载实验信息----");
        StartRoutine(RequestList());
    }

    public void ReloadAllLabItem()
    {
        LabItemArray?.ClearData();
        LoadLabItem();
    }

    /// <summary>Calls back whether or not the list has arrived.</summary>
    public IEnumerator IReloadAllLabItem(Action? OnLoadEnd)
    {
        LabItemArray?.ClearData();
        yield return RequestList();
        OnLoadEnd?.Invoke();
    }

    public void UpdateAllLabItemState(LabItemState state) => AllLabs.ForEach(lab => lab.UpdateLabItemState(state));

    public void UpdateAllLabItemStateToDefault() => UpdateAllLabItemState(LabItemState.Default);

    /// <summary>Changes nothing; kept for the scripts that call it.</summary>
    public void UpdateShowAllLabItemState() { }

    /// <summary>Acts as though the sign-in had expired, for trying out the hall's reaction.</summary>
    public void Test() => HttpStatusVerify.Verify(403);

    protected override void Wake() => instance = this;

    private static IEnumerator FetchLogo(LabItem lab, string address, Action<Texture>? then)
    {
        using var request = WebRequest.Get(address);
        yield return request;
        if (request.ReadTexture() is not { } logo)
            yield break;
        lab.lab_logo = logo;
        then?.Invoke(logo);
    }

    /// <summary>
    /// A reply that lists labs of which not one is usable is a broken reply, not an empty school: it keeps the list that was
    /// there, as an unreadable one does, and the student is offered to load again.
    /// </summary>
    private static bool TakeList(WebRequest reply)
    {
        if (!reply.Succeeded || !Json.TryRead<LabItemArray>(reply.Text, out var list))
        {
            Log.Error(reply.Succeeded ? "从服务器加载实验信息 is null" : "加载实验时出错：" + reply.Error);
            return false;
        }

        Log.Info(list.msg ?? "");
        if (!list.code)
        {
            LabItemArray = list;
            HttpStatusVerify.Verify(list.httpStatus);
            return false;
        }
        var listed = list.Dic_LabItem.Count;
        list.Init();
        if (listed > 0 && list.Dic_LabItem.Count == 0)
        {
            Log.Error($"从服务器加载的 {listed} 个实验都无法使用");
            return false;
        }
        LabItemArray = list;
        return true;
    }

    private IEnumerator RequestList()
    {
        var signIn = LogininfoArray.CurrentLogininfo;
        var form = new WebForm().Add("kid", "").Add("labid", "").Add("search", "")
            .Add("userId", signIn?.user?.id)
            .Add("loginId", signIn?.user?.loginID)
            .Add("appLoginStatusVerCode", signIn?.appLoginStatusVerCode);
        using var request = WebRequest.Post(AppDataUrl.Url_GetAllLabInfo, form);
        yield return request;

        // A late reply must not hand one student's labs, or the expiry of their sign-in, to the next.
        if (signIn == LogininfoArray.CurrentLogininfo)
            Guard.Run(TakeList(request) ? OnLoadLabItemEnd : OnLoadLabItemError);
        yield return Wait.EndOfFrame;
    }
}
