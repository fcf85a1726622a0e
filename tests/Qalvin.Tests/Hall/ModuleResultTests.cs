using Qalvin.Hall.Modules;
using Qalvin.Hall.Store;
using Qalvin.Platform.Inspection;

namespace Qalvin.Tests.Hall;

public sealed class ModuleResultTests : HallServiceTest
{
    private static string Results => string.Join(' ', MModulesTools.MMLabBaseinfos.Select(r => $"{r.labid}:{r.score}/{r.starlevel}/{r.isunlock}"));

    [Fact]
    public void AResultKeepsTheBestScoreAndTheNewestFlag() => Isolated(() =>
    {
        SignIn();
        Open();
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(80, 2, "11", isunlock: true)));
        Finish(MModulesTools.ISendLabBaseinfoToServer(new(60, 3, "11", isunlock: false)));
        Finish(MModulesTools.ISendLabBaseinfoToServer2(new(70, 1, "12", isunlock: true)));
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
        Finish(new DataStorageTools().DeleteData("1001", MModulesTools.Key_LabBaseinfo));

        Finish(MModulesTools.ISendLabBaseinfoToServer(new(90, 3, "11", isunlock: true)));

        Open();
        Assert.Equal("11:90/3/True", Results);
    });

    private void Open()
    {
        MModulesTools.RemoveMM();
        MModulesTools.CurrentLoaderLabID = "1001";
        Finish(MModulesTools.IGetLabBaseinfo());
    }
}
