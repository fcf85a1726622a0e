/*
 * Runs the menu page: it reads the modules and the student's results, fills cards, summary and
 * ranking, and guards the way out. Start wires the buttons and begins a Read, whose routine calls
 * Show once while busy and again when done. LateUpdate calls Show in between, as soon as the
 * module ids arrive. Show redraws everything from the static state in MModulesTools and from
 * isReading, so it can be called at any time.
 */
using Qalvin.Engine;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Modules;
using Qalvin.Hall.Store;

namespace HotFixProject;

/// <summary>The loader lab's menu. It is made anew, and reads everything again, each time a module returns to it.</summary>
public sealed class LoaderMenu : MenuView
{
    private const string Modules = "Page/Body/Modules";

    private readonly List<ModuleCard> cards = [];
    private RankingBoard? ranking;
    private bool isReading;

    /// <summary>The proxy in the scene attaches the script through this.</summary>
    public static void AddComponent(SceneObject carrier) => carrier.Add(new LoaderMenu());

    protected override void Start()
    {
        ranking = Part("Page/Body/Ranking").Add<RankingBoard>();
        OnClick("Page/Header/Back", Leave);
        OnClick($"{Modules}/Failed/Retry", Read);
        OnClick("Page/Footer/Problem/Retry", Read);
        OnClick("Leaving/Box/Buttons/Leave", MModulesTools.QuitLoaderScenes);
        OnClick("Leaving/Box/Buttons/Save", Read);
        Read();
    }

    protected override void LateUpdate()
    {
        // The modules arrive before the results, which may take long to fail.
        if (cards.Count == 0 && MModulesTools.SubmoduleLabIDs is not null)
            Show();
    }

    private void Leave()
    {
        // Asks first only if leaving would lose results; otherwise it quits at once.
        if (MModulesTools.HasUnsavedResults)
            SetShown("Leaving", true);
        else
            MModulesTools.QuitLoaderScenes();
    }

    /// <summary>A read also sends what an earlier failure left unsaved.</summary>
    private void Read()
    {
        SetShown("Leaving", false);
        // Only one read runs at a time; a further click during it just closes the question.
        if (!isReading)
            StartRoutine(ReadAndShow());
    }

    private IEnumerator ReadAndShow()
    {
        isReading = true;
        var reading = StartRoutine(MModulesTools.InitMM(LabItemControl.RunningScan));
        ranking?.Refresh();
        Show();
        yield return reading;
        // Must be cleared before the second Show, since the loading notice, the footer and Problem
        // all depend on it.
        isReading = false;
        Show();
        // The total goes to the ranking only after a read that did not fail and with at least one
        // result, so a failed read cannot enter an incomplete sum.
        if (MModulesTools.ResultsRead != StoreOutcome.Failed && Results() is [_, ..] results)
            ranking?.Enter(results.Sum(result => result.score));
    }

    /// <summary>
    /// Modules without a result drop out, so the list's length is the number of modules done.
    /// Before the ids arrive it is empty.
    /// </summary>
    private static List<MMLabBaseinfo> Results() =>
        [.. (MModulesTools.SubmoduleLabIDs ?? []).Select(MModulesTools.GetMModulesLabBaseInfo).OfType<MMLabBaseinfo>()];

    private void Show()
    {
        var ids = MModulesTools.SubmoduleLabIDs;
        SetShown($"{Modules}/Loading", ids is null && isReading);
        SetShown($"{Modules}/Failed", ids is null && !isReading);

        // Results already held still count as known when the latest read fails.
        var areResultsKnown = MModulesTools.ResultsRead != StoreOutcome.Failed || MModulesTools.MMLabBaseinfos.Count > 0;
        // GetOrAdd keeps the ModuleCard of a copy that is shown again, so its click handlers are
        // not attached twice.
        var parts = Repeat($"{Modules}/List", ids?.Length ?? 0);
        cards.Clear();
        cards.AddRange(parts.Select(part => part.GetOrAdd<ModuleCard>()));
        foreach (var (index, card) in cards.Index())
            card.Show(index, areResultsKnown);
        if (ids is not null && areResultsKnown)
            ShowSummary(ids.Length, Results());
        ShowProblem(ids is null ? null : Problem());
    }

    private void ShowSummary(int modules, List<MMLabBaseinfo> results)
    {
        // With three star scores, two modules at levels 2 and 3 would show "5 / 6".
        var stars = (int)results.Sum(result => result.starlevel);
        SetText("Page/Header/Summary/Done/Value", $"{results.Count} / {modules}");
        SetText("Page/Header/Summary/Stars/Value", $"{stars} / {modules * ModuleRun.StarScores.Count}");
        SetText("Page/Header/Summary/Total/Value", Format(results.Sum(result => result.score)));
    }

    /// <summary>
    /// The order matters: a running read hides any problem, and unsaved results are reported ahead
    /// of a failed read, because they are what the student could lose.
    /// </summary>
    private string? Problem() =>
        isReading ? null
        : MModulesTools.HasUnsavedResults ? "刚才的成绩还没有保存到平台，请检查网络后重试。"
        : MModulesTools.ResultsRead == StoreOutcome.Failed ? "未能读取你的成绩，请检查网络后重试。已保存的成绩不会丢失。"
        : null;

    private void ShowProblem(string? problem)
    {
        SetShown("Page/Footer/Busy", isReading);
        SetShown("Page/Footer/Stars", !isReading && problem is null);
        SetShown("Page/Footer/Problem", problem is not null);
        SetText("Page/Footer/Problem/Text", problem);
    }
}
