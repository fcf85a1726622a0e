/*
 * Checks how the hosts for downloaded code load it, in which order they report, and which packages
 * they refuse. Publish wraps this test assembly itself as the script, signs it and writes it to
 * the lab's or the hall's folder; a host made by Listen then loads it and logs its progress, which
 * Heard collects. Other tests enter a lab through the client with a script swapped in, or call the
 * loaded classes through proxies and animation events. InstallLab has to come before the lab's
 * files are touched, because the lab folder is that of the current lab.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Separation;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;
using Qalvin.Assessment.Series;
using Qalvin.Scene.Toolkit;
using Qalvin.Shell.HotFix;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Shell;

public sealed class HotFixTests : LabJourney
{
    private const string Counter = "HotFixProject.Counter";
    private const string ScriptFile = "labhotfixdll.assetbundle";

    /// <summary>
    /// File names are appended to this path without a separator, so it has to end in one.
    /// </summary>
    private static string LabFolder => AssetsManager.GetLabFilePath("", IsWWW: false);

    private static string AppFolder => Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.IO);

    /// <summary>
    /// Keeps the log entries that start with '&gt;' and cuts off the two characters "&gt; ", in the
    /// order they were logged.
    /// </summary>
    private string Heard =>
        string.Join(", ", Logged.Where(entry => entry.Message is ['>', ..]).Select(entry => entry.Message[2..]));

    [Theory]
    [InlineData("labhotfixdll", false)]
    [InlineData("labhotfixdll", true)]
    [InlineData("LabHFD", true)]
    public void ALabHostInitialisesInOrderEvenWithoutSymbols(string layout, bool byRequest) => Isolated(() =>
    {
        InstallLab(SeparationLab.Id);
        File.Delete(LabFolder + "labhotfixpdb.assetbundle");
        Publish(LabFolder, layout);
        // An enabled host loads by itself; a disabled one does so only when ILoadAssembly is run.
        var host = Listen(new HotFixHandle { Enabled = !byRequest });

        if (byRequest)
            Finish(host.ILoadAssembly());
        Frames();

        // The False and True are isLoadHotFix at the moment of each event, so the host initialises
        // before it counts as loaded.
        Assert.Equal("code initialises, host initialises (False), code is loaded, host is loaded (True)", Heard);
        Assert.NotNull(LoadLabSceneControl.GetAssetBundle("hotdll"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALabWhoseCodeIsRefusedReadsNoSymbols(bool byRequest) => Isolated(() =>
    {
        InstallLab(SeparationLab.Id);
        Publish(LabFolder, "labhotfixdll", isTrusted: false);
        // The symbols are properly signed, so if they are not read, that is due to the refused
        // code alone.
        Publish(LabFolder, "labhotfixpdb");
        var host = Listen(new HotFixHandle { Enabled = !byRequest });

        if (byRequest)
            Finish(host.ILoadAssembly());
        Frames();

        Assert.Equal((false, true, false), (host.isLoadHotFix, HasLogged("获取实验D出错："), HasLogged("获取实验P出错：")));
        Assert.Null(LoadLabSceneControl.GetAssetBundle("hotpdb"));
    });

    [Theory]
    [InlineData(true, "host initialises (False), host is loaded (True), code is loaded", "My.SpecialCounter")]
    [InlineData(false, "", "")]
    public void TheHallHostRunsWhatItFetchesOnlyIfItIsSigned(bool isTrusted, string heard, string counters) => Isolated(() =>
    {
        InstallLab(SeparationLab.Id);
        Publish(AppFolder, "AppHFD", isTrusted);
        var host = Listen(new AppHotFixHandle { waitDebug = true });

        Finish(host.LoadHotFixAssembly());

        // Here the host reports itself loaded before the code does, the reverse of the lab host. A
        // refused package leaves no events and no types.
        Assert.Equal((heard, counters), (Heard, string.Concat(host.GetTypes("Counter", "My."))));
        Assert.Equal((isTrusted, !isTrusted), (host.isLoadHotFix, HasLogged("加载热D失败：")));
    });

    [Fact]
    public void ALabRunsOnlyCodeSignedForItAndNoOlderVersionThanHasRunHere() => Isolated(() =>
    {
        InstallLab(CaffeineLab.Id);
        // Read now, while this lab is the current one; the next InstallLab makes LabFolder point
        // elsewhere.
        var anotherLabs = File.ReadAllBytes(LabFolder + ScriptFile);
        var halls = File.ReadAllBytes(Path.Combine(new Site(SiteFolder).App.VersionFolder(Client.Version), "apphfd.assetbundle"));
        InstallLab(SeparationLab.Id);
        var code = Package.LoadFile(LabFolder + ScriptFile)!.Get<TextAsset>("labhotfixdll")!;
        var signer = PackageSigner.Create();
        // With this key trusted, the older package below carries a valid signature and can only
        // fail on its version.
        Deployment.Current.TrustedSigningKeys.Add(signer.PublicKey);
        // A null version gives a package without any signature; the identity is then built but not
        // used.
        byte[] Signed(long? version)
        {
            var package = new PackageWriter(ScriptFile).Add("labhotfixdll", code);
            var identity = new PackageIdentity(CodeOwner.Lab($"{SeparationLab.Id}"), ScriptFile, version ?? 0);
            return version is null ? package.ToBytes() : signer.Sign(package, identity);
        }

        // Running this version sets the mark for what follows: + 100 is refused as older, while +
        // 200 is accepted again at the end, so an equal version passes.
        EnterWith(Signed(FixtureVersion + 200));
        Assert.True(HotFixHandle.Instance!.isLoadHotFix);
        var refusals = new List<string>();
        // In turn: unsigned, signed for another lab, signed for the hall, and older than what has
        // run.
        foreach (var script in new[] { Signed(null), anotherLabs, halls, Signed(FixtureVersion + 100) })
        {
            Leave();
            EnterWith(script);
            See("实验程序缺失、已损坏或未通过安全校验。请返回大厅，删除本实验后重新下载。");
            Assert.False(HotFixHandle.Instance!.isLoadHotFix);
            refusals.Add(Logged.Last(entry => entry.Message.StartsWith("获取实验D出错：", StringComparison.Ordinal)).Message);
        }
        Screenshot("older-code");

        // All four refusals log the same text, so the message does not tell which check failed.
        Assert.Single(refusals.Distinct());
        Leave();
        EnterWith(Signed(FixtureVersion + 200));
        Assert.True(HotFixHandle.Instance!.isLoadHotFix);
    });

    [Fact]
    public void AProxyWaitsForTheLabsCodeAndReachesOneInstanceOfExactlyItsClass() => Isolated(() =>
    {
        InstallLab(SeparationLab.Id);
        Publish(AppFolder, "AppHFD");
        Publish(LabFolder, "labhotfixdll");
        var hall = Listen(new AppHotFixHandle());
        hall.LoadAssembly();
        var lab = Listen(new HotFixHandle { Enabled = false });
        var carrier = new SceneObject("script");
        var proxies = Array.ConvertAll(
            ["HotFixProject.SpecialCounter", Counter, Counter, "HotFixProject.Absent"],
            type => carrier.Add(new HotFixMBProxy { Type = type }));

        Frames(3);
        // The hall has already loaded classes of the same names, yet the proxies answer null until
        // the lab's own code is there.
        Assert.All(proxies, proxy => Assert.Null(proxy.Invoke("Count")));
        lab.Enabled = true;
        Frames(3);
        // The two Counter proxies share one instance and count 1, 2, while SpecialCounter has its
        // own and starts at 1.
        Assert.Equal([1, 1, 2, null], proxies.Select(proxy => proxy.Invoke("Count")));
        // The shared Counter stands at 2, and 2 + 10 = 12 shows that the tool reaches the same
        // instance. The event on it below gives 13, whereas SpecialCounter answers null to Count,
        // which it only inherits.
        Assert.Equal(12, HotFixTool.InvokeByInstance(Counter, "Count", carrier, 10));

        // An animation's event reaches the public methods that the class itself declares, and none of its base classes.
        Assert.Equal([null, 3, null, 13], new[] { "Count", "Twice", "Restart", "Count" }
            .Select((method, i) => proxies[i == 3 ? 1 : 0].InvokeAnimatorEvent(method)));
        Assert.Null(proxies[1].Invoke("Absent"));
        // The same name stands for two separate types, one in the hall's code and one in the
        // lab's.
        Assert.NotSame(hall.appdomain?.FindType(Counter), HotFixTool.LoadedType(Counter));

        lab.Owner.DestroyNow();
        Assert.Same(hall.appdomain, HotFixTool.nowAppDomain);
    });

    [Fact]
    public void AnAnimationEventFinishesNoStepOfALab() => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        var script = ToolScript.GetHFComponent(GameControl.instance?.Owner, HotFixMBProxy.StepScript);
        // Makes sure the script is running, as the nulls below would otherwise prove nothing.
        Assert.NotNull(script?.Adaptor);

        // Public on a base class of the script, and protected.
        foreach (var method in new[] { "NextStep", "FinishStep", "NextStep", "FinishStep" })
        {
            Assert.Null(script.InvokeAnimatorEvent(method));
            Frames(2);
        }

        Assert.Equal(1, CurrentStep);
        Assert.False(IsLabOver);
        Assert.Empty(Traffic.Requests("addScore"));
    });

    [Fact]
    public void TheForwarderHandsOnEachEventToItsOwnAction() => Isolated(() =>
    {
        var canvas = Widget.Canvas("Canvas", Theme.Lab).With(new EventSystem());
        var heard = new List<string>();
        // The boxes are 100 wide and centred 400 apart, so the pointer leaves the card before it
        // reaches the tray.
        foreach (var (name, x) in ((string, float)[])[("card", -200), ("tray", 200)])
        {
            canvas.Box(name, Color.Black).Size(100, 100).At(Alignment.Center, x, 0).With(new EventSystemsHotFix
            {
                OnPointerEnterHotFix = _ => heard.Add($"enter {name}"),
                OnPointerExitHotFix = _ => heard.Add($"exit {name}"),
                OnPointerDownHotFix = _ => heard.Add($"down {name}"),
                OnPointerUpHotFix = _ => heard.Add($"up {name}"),
                OnBeginDragHotFix = _ => heard.Add($"begin {name}"),
                OnDragHotFix = _ => heard.Add($"drag {name}"),
                OnEndDragHotFix = _ => heard.Add($"end {name}"),
                OnDropHotFix = _ => heard.Add($"drop {name}"),
                OnAnimEvent = _ => heard.Add($"animate {name}"),
            });
        }
        Scenes.Active.Adopt([canvas.Object]);

        Drag("card", onto: "tray");
        See("tray").Send("AnimEvent");

        // Distinct drops repeats, such as further drag events, and keeps first occurrences in
        // order. The release goes to the card that was pressed, and the tray hears of the drop
        // before the card's drag ends.
        Assert.Equal(
            "enter card, down card, begin card, drag card, exit card, enter tray, up card, drop tray, end card, animate tray",
            string.Join(", ", heard.Distinct()));
    });

    /// <summary>Enters the current lab with that script in place of its own.</summary>
    private void EnterWith(byte[] script)
    {
        var lab = InstallLab(SeparationLab.Id);
        // Written after the install, which would otherwise put the lab's own script back over it.
        File.WriteAllBytes(LabFolder + ScriptFile, script);
        LoadLabSceneControl.UploadLab(lab, progressHintOnLoadLab: null, OnEnd: null);
        WaitUntil(() => !LoadLabSceneControl.IsEntering);
        Frames(2);
    }

    private void Leave()
    {
        LoadLabSceneControl.RetureAppHallScenes();
        Frames(2);
    }

    private static void Publish(string folder, string assetName, bool isTrusted = true)
    {
        // Each call makes a new key. An untrusted package is therefore still correctly signed,
        // only by a key that the deployment does not list.
        var signer = PackageSigner.Create();
        if (isTrusted)
            Deployment.Current.TrustedSigningKeys.Add(signer.PublicKey);
        var code = new TextAsset(File.ReadAllBytes(typeof(HotFixTests).Assembly.Location));
        // The file name is lowered but the asset name keeps its case: "LabHFD" goes into
        // labhfd.assetbundle.
        var package = new PackageWriter(assetName.ToLowerInvariant() + ".assetbundle").Add(assetName, code);
        // The signature names its owner: the hall for the hall's folder, otherwise the lab that
        // RunningScan gives at this moment.
        var owner = folder == AppFolder ? CodeOwner.Hall : CodeOwner.Lab(LabItemControl.RunningScan);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(folder + package.Name, signer.Sign(package, owner));
    }

    private static T Listen<T>(T host) where T : HotFixHandleBase
    {
        host.OnInitializeVexrun = () => Log.Info($"> host initialises ({host.isLoadHotFix})");
        host.OnHotFixLoad = () => Log.Info($"> host is loaded ({host.isLoadHotFix})");
        // Added to the scene only after both handlers are set, so that an enabled host cannot
        // report before they listen.
        return new SceneObject("host").Add(host);
    }
}
