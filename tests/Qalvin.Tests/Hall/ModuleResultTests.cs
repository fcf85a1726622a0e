/*
 * Checks how MModulesTools keeps the results of a loader's modules, in memory and on the platform,
 * and how it downloads modules and uploads grades. The tools are static, so state outlives a call:
 * Open clears it and reads it again for loader 1001, while Enter goes through InitMM, which
 * decides for itself what to keep. Most checks write results, reopen, and compare the one-line
 * text of Results, which after Open shows what the platform returned. The coroutines do nothing
 * until Finish or MoveNext drives them.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Background;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Modules;
using Qalvin.Hall.Store;
using Qalvin.Platform.Inspection;

namespace Qalvin.Tests.Hall;

public sealed class ModuleResultTests : HallServiceTest
{
    /// <summary>
    /// Each entry reads id:score/stars/unlocked, in list order, so "11:80/3/False" is module 11
    /// with 80 points, three stars and a false flag. An empty list gives an empty text.
    /// </summary>
    private static string Results =>
        string.Join(' ', MModulesTools.MMLabBaseinfos.Select(r => $"{r.labid}:{r.score}/{r.starlevel}/{r.isunlock}"));

    /// <summary>
    /// Score and stars are each kept at their best, even from different attempts: 80 with 2 stars
    /// and then 60 with 3 stars give 80 with 3. The flag is simply the last one sent.
    /// </summary>
    [Fact]
    public void AResultKeepsTheBestScoreAndTheNewestFlag() => Isolated(() =>
    {
        SignIn();
        Open();
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "11", isunlock: true)));
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(60, 3, "11", isunlock: false)));
        Finish(MModulesTools.ISendLabBaseinfoToServer2(new(70, 1, "12", isunlock: true)));
        // Module 12 is missing here because ISendLabBaseinfoToServer2 writes to the platform
        // without touching the list in memory. It shows up after the next Open.
        Assert.Equal("11:80/3/False", Results);

        Open();
        Assert.Equal("11:80/3/False 12:70/1/True", Results);
    });

    [Fact]
    public void AFailedReadWipesNothingAndTheHeldResultIsSentLater() => Isolated(() =>
    {
        SignIn();
        Open();
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "11", isunlock: true)));

        // While the stored results are unknown, sending must not overwrite them. The result for 12
        // is held in memory and goes up with the next read that succeeds; the one for 13, sent by
        // the other method, is not held and does not appear at the end.
        using (Traffic.Spoil("listAllLabCache", Fault.Answer("<html>")))
        {
            Open();
            Finish(MModulesTools.ISendLabBaseinfoToServer(new(70, 1, "12", isunlock: true)));
            Finish(MModulesTools.ISendLabBaseinfoToServer2(new(50, 1, "13", isunlock: true)));
        }
        Assert.True(MModulesTools.HasUnsavedResults);
        Finish(MModulesTools.IGetLabBaseinfo());

        Open();
        Assert.Equal("11:80/2/True 12:70/1/True", Results);
    });

    [Fact]
    public void AnUpdateOfAnEntryThatIsGoneBecomesAnAdd() => Isolated(() =>
    {
        SignIn();
        Open();
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "11", isunlock: true)));
        // Removes the entry on the platform while the tools still remember having stored it, so
        // the next send tries to update something that is no longer there.
        Finish(new DataStorageTools().DeleteData("1001", MModulesTools.Key_LabBaseinfo));

        Finish(MModulesTools.ISendLabBaseinfoToServer(new(90, 3, "11", isunlock: true)));

        Open();
        Assert.Equal("11:90/3/True", Results);
    });

    [Fact]
    public void AReadThatIsOvertakenByAWriteKeepsTheNewResult() => Isolated(() =>
    {
        SignIn();
        Open();
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "11", isunlock: true)));

        // Steps both coroutines by hand to fix the order. Each is advanced to its first request,
        // then the read is answered, then the write, and only then does the reader handle its
        // answer, which is older than the write and lacks module 12. Finishing them one after the
        // other would not produce this overlap.
        var saving = MModulesTools.ISendLabBaseinfoToServer(new(70, 1, "12", isunlock: true));
        Assert.True(saving.MoveNext());
        var reading = MModulesTools.IGetLabBaseinfo();
        Assert.True(reading.MoveNext());
        Finish((IEnumerator)reading.Current);
        Finish((IEnumerator)saving.Current);
        Finish(reading);

        Assert.Equal("11:80/2/True 12:70/1/True", Results);
    });

    [Fact]
    public void AnotherLoaderStartsEmptyButTheSameOneKeepsWhatItKnowsWhenAFetchFails() => Isolated(() =>
    {
        SignIn();
        List("21", "22");
        Assert.Equal(-1, MModulesTools.GetMModulesLabIndex("12"));
        // The list has an empty piece and the name map has no entry for 13. Both keep their
        // places, so the names come out as 甲, null, null, 丙 and module 14 has index 3.
        const string Modules = """{"code":true,"lab_setup_mode":{"labidlist":"12,13,,14","labNameMap":{"12":"甲","14":"丙"}}}""";
        using (Traffic.Spoil("getLabType", Fault.Answer(Modules)))
            Enter("21");
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "12", isunlock: true)));

        // With the platform stopped, entering 21 again must leave its modules and results as they
        // were, whereas 22 must not inherit them.
        StopPlatform();
        Enter("21");
        Assert.Equal<string?>(["甲", null, null, "丙"], MModulesTools.SubmoduleLabNames ?? []);
        Assert.Equal((3, "12:80/2/True"), (MModulesTools.GetMModulesLabIndex("14"), Results));
        Enter("22");
        Assert.Equal((null, null, ""), (MModulesTools.SubmoduleLabIDs, MModulesTools.SubmoduleLabNames, Results));
    });

    [Fact]
    public void OnlyABetterScoreGoesUpAsTheLoadersGrade() => Isolated(() =>
    {
        SignIn();
        new SceneObject("Runner").Add<IEnumeratorTool>();
        Open();
        // Only the second upload beats its stored score, by 0.05. That margin is smaller than the
        // one decimal sent to the platform, so the comparison has to use the unrounded numbers.
        MModulesTools.MMLabBaseinfos.AddRange([new(80, 2, "11", isunlock: true), new(79.95, 2, "12", isunlock: true)]);
        MModulesTools.UploadLoaderGrades(80, "11");
        MModulesTools.UploadLoaderGrades(80, "12");
        // UploadLoaderGrades returns nothing that could be finished, so time has to pass for the
        // upload to arrive.
        Seconds(1);

        var grade = Assert.Single(Platform.Scores.All()).Fields;
        Assert.Equal(("1001", "80.0"), (grade["nLabid"], grade["fScore"]));
    });

    [Fact]
    public void DownloadsPassOverWhatIsThereAndTheTestLooksBeyondTheFirstLockedResult() => Isolated(() =>
    {
        SignIn();
        new SceneObject("Catalogue").Add<LabItemControl>();
        var labs = List("11", "12", "13", "14");
        MModulesTools.SubmoduleLabIDs = ["11", "unlisted", "12", "13", "14"];
        labs[0].UpdateLabItemState(LabItem.LabItemState.Loaded);
        labs[2].UpdateLabItemState(LabItem.LabItemState.Update);
        // The 2 counts downloads started, not places looked at: 11 is loaded and "unlisted" is not
        // in the catalogue, so both are passed over, 12 and 13 start, and 14 is left. A lab that
        // needs an update counts as not there.
        MModulesTools.DownLoadMModulesLab(2);
        Assert.Equal(["正在下载：12", "正在下载：13"], Logged.Select(entry => entry.Message).Where(line => line.StartsWith("正在下载")));

        Assert.False(MModulesTools.isNextNotunlockLabDownLoad());
        MModulesTools.MMLabBaseinfos.AddRange([new(80, 2, "11", isunlock: true), new(0, 0, "unlisted", isunlock: false)]);
        Assert.False(MModulesTools.isNextNotunlockLabDownLoad());
        // labs[1] is module 12, which follows the locked "unlisted" in the order of modules. Its
        // state decides the answer.
        labs[1].UpdateLabItemState(LabItem.LabItemState.Loaded);
        Assert.True(MModulesTools.isNextNotunlockLabDownLoad());
    });

    /// <summary>
    /// Replaces the shared catalogue with labs whose id is also their name, and returns them in the
    /// same order so that a test can set their states.
    /// </summary>
    private static LabItem[] List(params string[] ids)
    {
        LabItem[] labs = [.. ids.Select(id => new LabItem { scan = id, cName = id })];
        LabItemControl.LabItemArray = new LabItemArray();
        Array.ForEach(labs, lab => LabItemControl.LabItemArray.Dic_LabItem.Add(lab.scan, lab));
        return labs;
    }

    /// <summary>
    /// The assignment makes the loader the current catalogue item before InitMM is called with the
    /// same id.
    /// </summary>
    private void Enter(string loader) => Finish(MModulesTools.InitMM(LabItemControl.currentLabItemKey = loader));

    /// <summary>
    /// Forgets what is in memory before reading, so that a result seen afterwards must have come
    /// from the platform. If the read fails, the list stays without the stored results.
    /// </summary>
    private void Open()
    {
        MModulesTools.RemoveMM();
        MModulesTools.CurrentLoaderLabID = "1001";
        Finish(MModulesTools.IGetLabBaseinfo());
    }
}
