using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Viewer;

namespace Qalvin.Steps.Hints;

/// <summary>Fetches the lab's hints and opens those of each step, one after another, as the step begins.</summary>
public sealed class TishiControl : Component
{
    public static string tishiinfoPath = "";

    /// <summary>The live table, with every hint at the step in which it opens.</summary>
    public static TishiInfoArray tishiinfoList = new();

    /// <summary>The built-in table as it was authored, for the export.</summary>
    public static TishiInfoArray temp_tishiinfoList = new();

    private static TishiControl? _intance;
    private static TextAsset? tishiTxt;

    /// <summary>
    /// The positions in the table that the current run of hints has shown. A step left in the middle of its hints goes on
    /// from the next one when the student comes back; the run ends when a step has none left.
    /// </summary>
    private readonly List<int> listI = [];

    private readonly SendDataToServer getHintToServer = new();
    private TishiUI? tishiUI;
    private IEnumerator? opening;

    public static TishiControl? intance => _intance;

    /// <summary>The exam turns all help off, and a step's hints with it: they speak of a highlight that is gone.</summary>
    private static bool IsWithheld => ClickSystemBtn.instance is not null && ClickSystemBtn.isclickExamBtn;

    /// <summary>The hint panel. It can be set only before it was first used.</summary>
    public TishiUI? TishiUI
    {
        get => tishiUI ??= UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.Tishi) as TishiUI;
        set => tishiUI ??= value;
    }

    /// <summary>Moves the hints that come after a step to the start of the next.</summary>
    public static void TishiSort()
    {
        foreach (var hint in tishiinfoList.tishiInfo.Where(hint => hint.type == TishiInfo.After))
            hint.stepindex++;
    }

    /// <summary>Makes the built-in table the live one and returns it as it was authored; null when there is none.</summary>
    public static TishiInfoArray? StartTishiinfo()
    {
        tishiTxt ??= BuiltIn.Get<TextAsset>("txt/tishi/tishi");
        if (string.IsNullOrEmpty(tishiTxt?.Text))
            return null;
        tishiinfoList = TishiInfoArray.FromText(tishiTxt.Text);
        temp_tishiinfoList = new TishiInfoArray { tishiInfo = tishiinfoList.tishiInfo.ConvertAll(hint => new TishiInfo(hint)) };
        TishiSort();
        return temp_tishiinfoList;
    }

    public void LoadTishiInfoInMobile() => StartRoutine(Fetch());

    /// <summary>For a lab started from a web page: fetches the hints once the page has named the lab.</summary>
    public void LoadTishiInfo() => StartRoutine(nameof(ILoadTishiInfo));

    public void OnEndReturnWeb(WebRequest request)
    {
        Log.Info(request.Text);
        if (!Json.TryRead<TishiInfoArray>(request.Text, out var table) || table.tishiInfo is null)
        {
            ReportFailure();
            return;
        }
        table.tishiInfo.RemoveAll(hint => hint is null);
        tishiinfoList = table;
        TishiSort();
    }

    /// <summary>Opens the next hint of that step that has not been shown yet.</summary>
    public void ShowTishi(int stepindex)
    {
        tishiUI?.RemoveListenerToOKBtn(setshowtishi);

        var hints = tishiinfoList.tishiInfo;
        var next =
            Enumerable.Range(0, hints.Count).FirstOrDefault(i => hints[i].stepindex == stepindex && !listI.Contains(i), -1);
        if (next < 0 || IsWithheld)
        {
            listI.Clear();
            return;
        }

        StopOpening();
        StartRoutine(opening = OpenAfterTheTour());
        TishiUI?.SetLable(hints[next].tishitext);
        TishiUI?.AddListenerToOKBtn(setshowtishi);
        listI.Add(next);
    }

    public void setshowtishi() => ShowTishi(stepManager.stepIndex);

    /// <summary>Closes the step's hint that is showing, or that waits for the tour to end.</summary>
    public void Withdraw()
    {
        if (listI.Count == 0)
            return;
        listI.Clear();
        StopOpening();
        tishiUI?.RemoveListenerToOKBtn(setshowtishi);
        if (tishiUI is { Owner.IsActiveSelf: true })
            tishiUI.Close();
    }

    /// <summary>Shows the current step's hints again from the first, unless one of them is showing.</summary>
    public void Resume()
    {
        if (listI.Count == 0)
            ShowTishi(stepManager.stepIndex);
    }

    protected override void Wake() => _intance = this;

    protected override void Start()
    {
        tishiinfoList = new TishiInfoArray();
        (getHintToServer.OnEndReturnWeb, getHintToServer.OnError) = (OnEndReturnWeb, _ => ReportFailure());
        LoadTishiInfoInMobile();
        if (stepManager._instance is { } steps)
            steps.onStepChange += ShowTishi;
        else
            Log.Info("<Color=red>stepManager._instance is null</Color>");
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private static void ReportFailure() => Log.Info("<color=red>提示信息加载错误!</color>");

    private IEnumerator OpenAfterTheTour()
    {
        while (!MoveAndLook.noMainCamera)
            yield return Wait.PhysicsStep;
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.Tishi);
    }

    private void StopOpening()
    {
        if (opening is not null)
            StopRoutine(opening);
        opening = null;
    }

    private IEnumerator ILoadTishiInfo()
    {
        while (DataInfo.PMid.Length == 0)
            yield return Wait.PhysicsStep;
        yield return Fetch();
    }

    private IEnumerator Fetch()
    {
        if (string.IsNullOrEmpty(LabItemControl.currentLabItem?.scan))
        {
            Log.Error("TishiControl:Line:98: 未能找到当前项目的编号！");
            yield break;
        }
        tishiinfoPath = WebDataPath.LoadTishiInfo_url;
        yield return getHintToServer.UpLoadData(tishiinfoPath, form: null);
    }
}
