/*
 * Ends the client at chosen moments of copying, unpacking and downloading, and checks what the
 * next start makes of the remains. Each test gives Isolated a series of phases that share the data
 * folder and the site. A phase usually ends in KillWhen or KillHalfway, and a later one starts the
 * client again and compares the device's folder with the server's. The order of the phases is
 * therefore part of each test.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Desktop;
using Qalvin.Tests.Foundation;

namespace Qalvin.Tests.Resilience;

/// <summary>Kills the client's process in the middle of its writing. Each next start has to recover unaided.</summary>
public sealed class ResilienceToKills : ResilienceJourney
{
    private static string AppOnDevice => Path.Combine(DataFolder, "AppAssets");

    private static string AppOnServer => new Site(SiteFolder).App.VersionFolder(Client.Version);

    /// <summary>
    /// Files ending in ".part", whose presence shows that a copy is still under way.
    /// </summary>
    private static IEnumerable<string> Drafts => Archives.FilesIn(DataFolder).Where(name => name.EndsWith(".part"));

    [Fact]
    public void DuringTheFirstRunCopyAndTheUnpacking() => Isolated(
        () =>
        {
            StartClient();
            Click("同意");
            KillWhen(() => Drafts.Any());
        },
        () =>
        {
            StartClient();
            // Three files are enough to show that unpacking has begun, and stop it before the
            // folder is complete.
            KillWhen(() => Directory.Exists(AppOnDevice) && Directory.GetFiles(AppOnDevice).Length == 3);
        },
        () =>
        {
            EnterHall();
            AssertSameFiles(AppOnServer, AppOnDevice);
            // Apart from the preferences, nothing may remain at the top of the data folder, so
            // drafts of the killed runs have to be gone.
            Assert.Equal(["preferences.json"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        });

    [Fact]
    public void DuringAnAppUpdateAndDuringOneThatIsThenWithdrawn() => Isolated(
        () =>
        {
            // Comes before Publish, which writes into the folders of the site.
            UseOwnSite();
            StartClient();
            ReachSignIn();
            Publish(AppOnServer, edition: 1);
        },
        () => KillHalfway(() => StartClient()),
        () =>
        {
            StartClient();
            ReachSignIn();
            AssertSameFiles(AppOnServer, AppOnDevice);
            Publish(AppOnServer, edition: 2);
        },
        () => KillHalfway(() => StartClient()),
        () =>
        {
            // Edition 1 returns after edition 2 was half fetched. The device may hold notes-1.txt
            // of edition 2, which now has to give way to the older one.
            Publish(AppOnServer, edition: 1);
            EnterHall();
            AssertSameFiles(AppOnServer, AppOnDevice);
        });

    [Fact]
    public void DuringALabsDownloadAndAnUpdateThatIsThenWithdrawn() => Isolated(
        () =>
        {
            UseOwnSite();
            Publish(LabOnServer, edition: 1);
            EnterHall();
            OpenLab(SeparationLab.Name);
            KillHalfway(() => Click("下载实验"));
        },
        () =>
        {
            EnterHall();
            OpenLab(SeparationLab.Name);
            Click("下载实验");
            See("开始实验");
            AssertSameFiles(LabOnServer, LabOnDevice);

            Publish(LabOnServer, edition: 2);
            Click("开始实验");
            KillHalfway(() => Click("立即更新"));
        },
        () =>
        {
            Publish(LabOnServer, edition: 1);
            EnterHall();
            StartLab(SeparationLab.Name);
            AssertSameFiles(LabOnServer, LabOnDevice);
            BeginExperiment();
        });

    /// <summary>Adds two files to the folder, or changes both.</summary>
    private static void Publish(string folder, int edition)
    {
        foreach (var name in new[] { "notes-1.txt", "notes-2.txt" })
            File.WriteAllText(Path.Combine(folder, name), $"{name}, edition {edition}");
        // Written last, so that the configuration covers the two new files.
        VersionConfiguration.Write(folder);
    }

    /// <summary>The first of the two files has arrived, and half of the second.</summary>
    private void KillHalfway(Action beginDownload)
    {
        var earlier = Traffic.Requests("notes-2.txt").Count;
        // Set up before the download begins, or the second file might arrive whole. It has to last
        // until the kill, so it is held to the end of the method.
        using var stall = Stall("notes-2.txt", halfway: true);
        beginDownload();
        // Compared with the earlier count, so that a request from before this download does not
        // trigger the kill too soon.
        KillWhen(() => Traffic.Requests("notes-2.txt").Count > earlier);
    }

    private void KillWhen(Func<bool> isTheMoment)
    {
        WaitUntil(isTheMoment);
        KillProcess();
    }
}
