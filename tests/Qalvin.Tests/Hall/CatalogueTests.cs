/*
 * Runs the lab catalogue against the platform: loading the list, comparing a lab with its server
 * configuration, downloading, updating and deleting it. Open publishes one lab on a site of its
 * own, loads the list and checks the lab once; a download relies on such a check after each load
 * of the list. Tests then spoil or stall single requests and compare callbacks, lab state and the
 * files on the device.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Platform.Inspection;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Tests.Hall;

public sealed class CatalogueTests : HallServiceTest
{
    private readonly List<string> events = [];

    private static LabItemControl Control => LabItemControl.instance;

    /// <summary>
    /// Looked up at each use, so that after a reload a test sees the object the current list holds.
    /// </summary>
    private static LabItem Lab => Assert.IsType<LabItem>(LabItemControl.GetLabItem("9001"));

    private static SampleLab Sample => new(SiteFolder, 9001);

    /// <summary>
    /// Sorted, because the file system promises no order; it throws if the lab has no folder.
    /// </summary>
    private static string[] Stored => [.. new DirectoryInfo(Sample.DeviceFolder).GetFiles().Select(file => file.Name).Order()];

    [Fact]
    public void EachKindOfFailedListIsReportedOnce() => Isolated(() =>
    {
        Open();
        Assert.StartsWith(
            "kid= labid= search= userId=1001 loginId=student appLoginStatusVerCode=", LastForm("queryLabForUserId"));
        // Set only after Open, so its successful first load adds no event.
        Control.OnLoadLabItemEnd = () => events.Add("end");
        Control.OnLoadLabItemError = () => events.Add("error");
        HttpStatusVerify.Ac_OnLoginStatusError += _ => events.Add("expired");

        // A server error, an empty body and a body that is no JSON each raise one error, and the
        // list loaded before stays usable.
        foreach (var fault in new[] { Fault.Status(500), Fault.Answer(""), Fault.Answer("<html>") })
        {
            using (Traffic.Spoil("queryLabForUserId", fault))
                Finish(Control.IReloadAllLabItem(null));
            Assert.NotNull(LabItemControl.GetLabItem("9001"));
        }
        // An expired sign-in differs from the other failures: it is reported as expired as well as
        // error, and the old list is dropped. The reload's own callback still runs.
        Platform.SignIns.ExpireAll();
        Finish(Control.IReloadAllLabItem(() => events.Add("over")));

        Assert.Equal(["error", "error", "error", "expired", "error", "over"], events);
        Assert.Null(LabItemControl.GetLabItem("9001"));
    });

    /// <summary>
    /// Both overloads of DownLoadLabItem must behave alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAWholeDownloadCounts(bool withOwnCallbacks) => Isolated(() =>
    {
        Open();
        using (Traffic.Spoil("second.bin", Fault.DropHalfway))
            Assert.Equal(("error", LabItemState.LoadError), Download(withOwnCallbacks));
        // The broken file leaves nothing behind, while the whole ones stay. The configuration file
        // is not stored yet, and the check still reports Default instead of an update.
        Assert.Equal(["first.bin", "third.bin"], Stored);
        Assert.Equal(LabItemState.Default, Check());
        Assert.Equal(("end", LabItemState.Loaded), Download(withOwnCallbacks));

        // Edition 2 replaces first.bin; edition 0 takes third.bin out of the lab, as the final
        // list of files shows.
        Sample.Change("first.bin", edition: 2);
        Sample.Change("third.bin", edition: 0);
        Assert.Equal(LabItemState.Update, Check());
        // The reply arrives complete but with the wrong content, so a finished transfer alone must
        // not count as success.
        using (Traffic.Spoil("first.bin", Fault.Answer("not the file")))
            Assert.Equal(("error", LabItemState.UpdateError), Download(withOwnCallbacks));
        // An obsolete file is removed only once the update has succeeded; until then the old one
        // stays.
        Assert.Contains("third.bin", Stored);
        Assert.Equal(LabItemState.Update, Check());
        Assert.Equal(("end", LabItemState.Loaded), Download(withOwnCallbacks));
        Assert.Equal([AssetConfig.FileName, "first.bin", "second.bin"], Stored);
        Assert.Equal(LabItemState.Loaded, Check());
        // Two successful downloads of the same lab leave one entry, not two.
        Assert.Single(Control.downloadCompleteLabItems);
    });

    [Fact]
    public void ALabWithoutAServerConfigurationOrANetworkIsNotDownloaded() => Isolated(() =>
    {
        Open();
        var probe = Network.Probe;
        // Without a network the download waits about ten seconds before it gives up, and the state
        // stays Default. The saved probe is put back for the steps after it.
        Network.Probe = _ => false;
        var start = Time.RealNow;
        Assert.Equal(("error", LabItemState.Default), Download());
        Assert.InRange(Time.RealNow - start, 9.9, 10.2);
        Network.Probe = probe;

        using (Traffic.Spoil("VersionConfig", Fault.Status(404)))
            Assert.Equal(LabItemState.NoFindVersion, Check());
        // The fault is already gone here, yet the download still refuses: it goes by the state of
        // the last check and does not ask again.
        Assert.Equal(("error", LabItemState.NoFindVersion), Download());
        // The reload resets the state to Default, but no check follows, so the lab has no server
        // configuration and the download fails once more.
        Finish(Control.IReloadAllLabItem(null));
        Assert.Equal(("error", LabItemState.Default), Download());
        Assert.False(Directory.Exists(Sample.DeviceFolder));
    });

    [Fact]
    public void ARunningDownloadOutlastsAReloadAndEndsWithADeletion() => Isolated(() =>
    {
        Open();
        using (Stall("second.bin"))
        {
            Assert.True(Control.DownLoadLabItem(Lab, () => events.Add("error")));
            // The deletion must meet a transfer under way, so the test waits until the stalled
            // file has been requested.
            WaitUntil(() => Traffic.Requests("second.bin").Count == 1);
            Assert.Equal(LabItemState.Loading, Check());
            Finish(Control.IReloadAllLabItem(null));
            // The list was reloaded in between, yet the lab is still known to be loading and a
            // second download is refused.
            Assert.False(Control.DownLoadLabItem(Lab, null));
            Control.DeleteLabItemFile(Lab);
        }
        // Leaving the block releases the held reply; this second gives it time to arrive, and it
        // must neither report an error nor bring the folder back.
        Seconds(1);

        Assert.Empty(events);
        Assert.False(Directory.Exists(Sample.DeviceFolder));
        Assert.Equal(LabItemState.Default, Check());
        Assert.Equal(("end", LabItemState.Loaded), Download());

        // A lab without an identifier has no folder of its own, and the folder of all labs is not it.
        Assert.Throws<InvalidDataException>(() => Control.DeleteLabItemFile(new LabItem()));
        Assert.True(Directory.Exists(Sample.DeviceFolder));
    });

    private void Open()
    {
        UseOwnSite();
        Sample.Publish(new LabListing("测定重力加速度", "物理", "力学", ""));
        StartClient(scene: null);
        var managers = new SceneObject("Managers");
        managers.Add<Config>();
        // Control is this component's instance, so it has to exist before the list is loaded
        // below.
        managers.Add<LabItemControl>();
        SignIn();
        Finish(Control.IReloadAllLabItem(null));
        Assert.Equal(LabItemState.Default, Check());
    }

    /// <summary>
    /// The comparison with the server runs over several frames, so the state is read only after its
    /// callback.
    /// </summary>
    private LabItemState Check()
    {
        var isOver = false;
        LabItemControl.UpLoadLabState(Lab, () => isOver = true);
        WaitUntil(() => isOver);
        return Lab._LabItemState;
    }

    /// <summary>The one callback that came, and the state afterwards.</summary>
    private (string, LabItemState) Download(bool withOwnCallbacks = false)
    {
        // OnDownLoadEnd is set in both cases. Assert.Single therefore also proves that a callback
        // passed in takes its place, as otherwise two ends would be counted.
        List<string> calls = [];
        Lab.OnDownLoadEnd = () => calls.Add("end");
        Assert.True(withOwnCallbacks
            ? Control.DownLoadLabItem(Lab, null, () => calls.Add("end"), () => calls.Add("error"))
            : Control.DownLoadLabItem(Lab, () => calls.Add("error")));
        // The limit has to exceed the ten seconds that a download without a network takes to fail.
        WaitUntil(() => Control.loadingLabItems.Count == 0, 20);
        return (Assert.Single(calls), Lab._LabItemState);
    }
}
