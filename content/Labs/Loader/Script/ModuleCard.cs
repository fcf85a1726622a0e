/*
 * Shows one module of the menu and offers its next action. LoaderMenu calls Show after each change
 * in the data, which sets the texts, stars and lock. LateUpdate compares the current stage and
 * download percentage with what was last drawn, and redraws the action area only when they differ.
 * Clicks go through CheckThen, which has the module's version checked before Enter or Download
 * looks at its state.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Modules;
using static Qalvin.Hall.Catalogue.LabItem;

namespace HotFixProject;

/// <summary>One module: its cover, the student's result, and the one thing that can be done with it next.</summary>
public sealed class ModuleCard : MenuView
{
    private static readonly Color Calm = Color.Hex(0xAAB6C1), Alarming = Color.Hex(0xF5A04A);

    private LabItem? lab;
    private bool isOpen;
    private bool isChecking;
    private bool hasResult;
    /// <summary>
    /// What LateUpdate last drew. Show resets it to null, which forces a redraw even if the stage
    /// is unchanged, for example when only hasResult differs.
    /// </summary>
    private (Stage Stage, int Percent)? shown;

    private enum Stage { Unlisted, Locked, Checking, Downloading, Absent, Outdated, Broken, Unreachable, Ready }

    /// <param name="index">The module's place in the menu.</param>
    public void Show(int index, bool areResultsKnown)
    {
        var ids = MModulesTools.SubmoduleLabIDs ?? [];
        var result = MModulesTools.GetMModulesLabBaseInfo(ids[index]);
        (lab, hasResult, shown) = (LabItemControl.GetLabItem(ids[index]), result is not null, null);
        // The first module is open from the start. Each later one needs a result with isunlock on
        // the module before it, so a missing or unread result keeps it locked.
        isOpen = index == 0 || MModulesTools.GetMModulesLabBaseInfo(ids[index - 1]) is { isunlock: true };

        SetText("Cover/Number/Text", $"模块 {index + 1}");
        SetShown("Cover/Lock", !isOpen);
        SetText("Cover/Lock/Text", areResultsKnown ? "完成上一个模块后解锁" : "读取成绩后才能解锁");
        // Falls back from the series' own name to the catalogue's, and then to a fixed text if the
        // module is not in the catalogue.
        SetText("Name", MModulesTools.SubmoduleLabNames?[index] ?? lab?.cName ?? "未知模块");
        SetText("Introduction", lab?.cNote);
        SetText("Result/Score", result is null ? "" : Format(result.score));
        SetShown("Result/Score", hasResult);
        SetText("Result/None", areResultsKnown ? "暂无" : "未读取");
        SetShown("Result/None", !hasResult);
        // At level 2, stars 1 and 2 are lit and the rest stay dull. Without a result the
        // comparison with null is false, which puts them all out.
        for (var star = 1; star <= ModuleRun.StarScores.Count; star++)
            SetShown($"Result/Star{star}/Earned", result?.starlevel >= star);
        if (lab is not null)
            LabItemControl.LoadLabTexture(lab, ShowCover);
    }

    protected override void Wake()
    {
        // Wired once for each card, while Show may run many times. CheckThen reads the lab at the
        // time of the click, so the handlers need no rewiring.
        OnClick("Action/Start", () => StartRoutine(CheckThen(Enter)));
        OnClick("Action/Fetch", () => StartRoutine(CheckThen(Download)));
    }

    // A download belongs to the catalogue and may have begun in the hall, so it is watched and not listened to.
    protected override void LateUpdate()
    {
        // The cast cuts the fraction off, so progress of 0.456 gives 45, and the card is redrawn
        // at most once per whole percent.
        var now = (Stage: CurrentStage(), Percent: (int)(100 * (lab?.DownLoadProgress ?? 0)));
        if (now == shown)
            return;
        shown = now;
        SetShown("Action/Locked", now.Stage is Stage.Locked or Stage.Unlisted);
        SetShown("Action/Start", now.Stage is Stage.Ready);
        // One button serves four stages; only its caption changes, to download, update or retry.
        SetShown("Action/Fetch", now.Stage is Stage.Absent or Stage.Outdated or Stage.Broken or Stage.Unreachable);
        SetShown("Action/Progress", now.Stage is Stage.Downloading);
        SetText("Action/Start/Text", hasResult ? "再练一次" : "开始训练");
        SetText("Action/Fetch/Text", now.Stage switch { Stage.Absent => "下载", Stage.Outdated => "更新", _ => "重试" });
        SetText("Action/Progress/Text", $"{now.Percent}%");
        Part<Slider>("Action/Progress/Bar").Value = now.Percent / 100f;
        SetText("Status", Describe(now.Stage));
        Part<Text>("Status").Color = now.Stage is Stage.Unlisted or Stage.Broken or Stage.Unreachable ? Alarming : Calm;
    }

    private static string Describe(Stage stage) => stage switch
    {
        Stage.Unlisted => "你的实验列表中没有这个模块，请联系老师",
        Stage.Checking => "正在检查版本...",
        Stage.Downloading => "正在下载...",
        Stage.Absent => "尚未下载",
        Stage.Outdated => "有新版本，更新后才能开始",
        Stage.Broken => "下载失败，请检查网络后重试",
        Stage.Unreachable => "无法获取实验资源，请检查网络后重试",
        Stage.Ready => "已下载",
        _ => "",
    };

    private static void Enter(LabItem module)
    {
        // Looks at the state that the check has just left. If a newer version turned up, nothing
        // is entered and the card moves on to offering the update.
        if (module._LabItemState == LabItemState.Loaded)
            MModulesTools.EnterMModulesLabScenes(module.scan);
    }

    private static void Download(LabItem module)
    {
        // After a failure, a click on retry may do no more than refresh the state. The download
        // starts only if the check leaves the module at Default or Update.
        if (module._LabItemState is LabItemState.Default or LabItemState.Update)
            LabItemControl.instance.DownLoadLabItem(module, module.UpdateErroreLabItemState);
    }

    /// <summary>
    /// The first match wins. The null test must precede every use of lab, a locked module stays
    /// locked whatever its files are doing, and a running download outranks both a check and the
    /// stored state.
    /// </summary>
    private Stage CurrentStage()
    {
        if (lab is null)
            return Stage.Unlisted;
        if (!isOpen)
            return Stage.Locked;
        if (LabItemControl.instance.loadingLabItems.Contains(lab))
            return Stage.Downloading;
        return isChecking ? Stage.Checking : lab._LabItemState switch
        {
            LabItemState.Loaded or LabItemState.Updated => Stage.Ready,
            LabItemState.Update => Stage.Outdated,
            LabItemState.LoadError or LabItemState.UpdateError => Stage.Broken,
            LabItemState.NoFindVersion => Stage.Unreachable,
            _ => Stage.Absent,
        };
    }

    /// <summary>As in the hall, nothing is downloaded or entered without a fresh look at the server's version.</summary>
    private IEnumerator CheckThen(Action<LabItem> action)
    {
        // The local module keeps the action on the item that was clicked, even if Show assigns
        // another lab during the wait. A second click while a check runs is dropped.
        if (lab is not { } module || isChecking)
            yield break;
        isChecking = true;
        LabItemControl.UpLoadLabState(module, () => isChecking = false);
        yield return Wait.Until(() => !isChecking);
        action(module);
    }

    private void ShowCover(Texture cover)
    {
        // The texture may arrive after the menu has been left and this card destroyed.
        if (!this.Exists())
            return;
        Part<RawImage>("Cover/Picture").Texture = cover;
        SetShown("Cover/Picture", true);
    }
}
