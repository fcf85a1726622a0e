using System.Globalization;
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Web;

namespace Qalvin.Assessment.Series;

/// <summary>Leads through the labs of a series. Its object also carries the lab's step script and the run's data.</summary>
public sealed partial class GameControl : Component
{
    /// <summary>Built-in templates.</summary>
    public const string LoopEndPanel = "循环结束提示", RetryPanel = "保存失败提示";

    /// <summary>The object under which the series' questions open, above the rest of the lab's interface.</summary>
    public const string DialogCanvas = "Canvas";

    /// <summary>The kinds of series.</summary>
    internal const int ExamMode = 1, TaskMode = 2;

    public static GameControl? instance;

    /// <summary>The last step can be done again while the run is being saved; that must not count a second loop.</summary>
    private bool isMovingOn;

    /// <summary>The running lab was opened by a loader lab.</summary>
    public static bool IsInSeries => Identifiers.jiazaiqiLabId != 0;

    private static Labidandnkcid Identifiers => GetDataInfo.mainJson.labidAndnKcid ?? new();

    private static Lab_setup_mode? Setup => GetGameInfo.labType?.lab_setup_mode;

    private static bool AreQuestionsOpen => UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.试题) is { Owner.IsActive: true };

    /// <summary>Asks the hosting page for another lab of the run. The platform knows the other values from the key.</summary>
    public static void RedirectLabUrl(
        string ip, string _nextLabId, string jilubianhao, string jiazaiqiLabId, string clabexamId, string nextLabIndex)
    {
        if (HostingPage.Instance is { } page)
            page.ContinueWith(_nextLabId);
        else
            Log.Info("当前不是WebGL平台");
    }

    /// <summary>
    /// For a lab's script, as it starts. If a web page started the lab, every result goes up in the page's form or the series',
    /// and an exam's record follows the score.
    /// </summary>
    public void UsePageRoutes()
    {
        if (GetDataInfo.mainJson.loginFalg != 1)
            return;
        Scoring.instance?.Upload = _ => PostDataInfo.intance?.SendDataON_NEWTERRACE(IsInSeries);
        Get<ExamineModeInfo>()?.KeepRecord();
    }

    /// <summary>For a lab's script, after the last step: <see cref="OpenNextGame"/>, once open questions are answered.</summary>
    public void FinishLab() => StartRoutine(OpenNextAfterQuestions());

    /// <summary>Ends the lab. In a series it saves the run and goes on to the next lab, or to the end of the loop.</summary>
    public void OpenNextGame()
    {
        if (AreQuestionsOpen)
        {
            Log.Info("试题处于开启状态");
        }
        else if (IsInSeries)
        {
            if (!isMovingOn)
                MoveOn();
        }
        else
        {
            ExperimentOver.intance?.gameover(false);
            Log.Info("当前不是加载器状态");
        }
    }

    /// <summary>Lets the student choose between another loop and submitting.</summary>
    public void OpenCirculationOverUI(Action okac, Action postac)
    {
        var panel = OpenPanel(LoopEndPanel);
        OnClick(panel, "确定", okac);
        OnClick(panel, "提交成绩", postac + (() => panel?.SetActive(false)));
    }

    protected override void Wake() => instance = this;

    protected override void Start() => StartRoutine(IGetURL());

    protected override void OnDestroy() => Forget(ref instance);

    private static void OpenLab(string lab, int position) => RedirectLabUrl(
        DataInfo.ServerIP, lab, Identifiers.jilubianhao, $"{Identifiers.jiazaiqiLabId}", Identifiers.clabexamId, $"{position}");

    private static void EndRun() => ExperimentOver.intance?.gameover(true);

    // A scene without that canvas still shows the question, on the main canvas, rather than leave the student stuck.
    private static SceneObject? OpenPanel(string template)
    {
        var canvas = SceneObject.Find(DialogCanvas)?.Transform ?? UIPanelManager.Instance?.CanvasTransform;
        if (BuiltIn.Get<SceneObject>(template)?.Copy(canvas) is not { } panel)
            return null;
        (panel.Transform.LocalPosition, panel.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        return panel;
    }

    private static void OnClick(SceneObject? panel, string button, Action action) =>
        panel?.Transform.Find(button)?.Get<Button>()?.Clicked.Add(action);

    private static void OfferRetry(Action retry)
    {
        var panel = OpenPanel(RetryPanel);
        OnClick(panel, "重试", (() => panel?.Destroy()) + retry);
        OnClick(panel, "离开实验", () => ExperimentOver.intance?.OnclickOverBtn());
    }

    private IEnumerator OpenNextAfterQuestions()
    {
        while (AreQuestionsOpen)
            yield return Wait.Frame;
        OpenNextGame();
    }

    private void MoveOn() => StartRoutine(IMoveOn());

    private IEnumerator IMoveOn()
    {
        isMovingOn = true;
        yield return Get<GetGameInfo>()?.FetchMissing();
        if (Setup is not { labidlist: { } list } setup)
        {
            OfferRetry(MoveOn);
            yield break;
        }
        var labs = list.Split(',');
        var position = Array.IndexOf(labs, Identifiers.labid.ToString(CultureInfo.InvariantCulture)) + 1;
        if (position == 0)
        {
            isMovingOn = false;
            yield break;
        }
        Timer.intance?.EndTime();
        if (position < labs.Length)
        {
            SaveThen(() =>
            {
                Log.Info("打开下一个实验链接");
                OpenLab(labs[position], position + 1);
            });
        }
        else if (setup.type == ExamMode && GetGameInfo.gameHistoryInfo_getAndpost.scoreid >= setup.num)
        {
            UIPanelManager.Instance?.SendMessage2UI(UIPanelNameEnum.Tishi, "ShowTishi", "整个实验循环已结束，正在计算实验数据。。。");
            EndRun();
        }
        else
        {
            SaveThen(() => EndLoop(labs[0]));
        }
    }

    private void SaveThen(Action next) => PostGameInfo(next, onFailure: () => OfferRetry(MoveOn));

    private void EndLoop(string firstLab) => UpdateScorid(
        () => OpenCirculationOverUI(() => OpenLab(firstLab, 1), EndRun), onFailure: () => OfferRetry(() => EndLoop(firstLab)));
}
