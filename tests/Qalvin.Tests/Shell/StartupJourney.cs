/*
 * Takes the client through whole start-ups: consent, unpacking, update, signature checks and the
 * entry to the hall, with something broken at a chosen point. Where a test passes several lambdas
 * to Isolated, they are successive runs over the same stored data, so a later one sees what an
 * earlier one left behind. A run prepares files on the device or server, starts the client, and
 * then judges by visible text, stored settings, files and the requests that the server received.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Settings;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.HotFix;
using Qalvin.Shell.Voice;
using Qalvin.Tests.Foundation;

namespace Qalvin.Tests.Shell;

public sealed class StartupJourney : StartupTest
{
    /// <summary>
    /// The refusal in the first run stores nothing, so the second run is asked again. The third
    /// finds both the consent and the unpacked files.
    /// </summary>
    [Fact]
    public void TheFirstRunAsksForConsentAndUnpacksAndTheSecondDoesNeither() => Isolated(
        () =>
        {
            StartClient();
            Seconds(3);
            Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
            // Nothing may go over the network before the user has consented.
            Assert.Empty(Traffic.Requests());
            Screenshot("consent");
            Click("不同意");
            Assert.True(App.WantsToQuit);
            Assert.False(Prefs.Has("isAgree"));
        },
        () =>
        {
            StartClient();
            Click("同意");
            See("正在解压资源文件");
            Seconds(3);
            Screenshot("notice");
            // The version is stored only when the start is complete, so it must still be missing
            // while the notice is open.
            Assert.False(IsInHall || HasStoredVersion);
            PassNotice();

            Assert.Equal(App.Version, Prefs.GetString("AppVersion"));
            // Freshly unpacked files are not compared with the server. That request first appears
            // in the next run.
            Assert.Empty(Traffic.Requests("VersionConfig"));
            Assert.False(File.Exists(Path.Combine(DataFolder, "AppAssets.zip")) || Sees("正在加载资源"));
            SoundControl.instance?.PlayAudio("success");
            Assert.Contains(AudioSource.Running, source => source is { Loudness: > 0, Clip.Name: "success" });
        },
        () =>
        {
            StartClient();
            Assert.False(Sees("同意"));
            PassNotice();
            Assert.Single(Traffic.Requests("Android_VersionConfig"));
            Assert.Empty(Traffic.Requests(".assetbundle"));
        });

    [Fact]
    public void AnUpdateFetchesWhatChangedAndAFailedFileAgainAtTheNextStart() => Isolated(
        Install,
        () =>
        {
            // Two new files make the total of 2 in the progress text. The stray file is listed
            // nowhere and shows whether the folder was tidied.
            Publish(("extra/a.txt", "a"), ("extra/b.txt", "b"));
            File.WriteAllText(OnDevice("stray.txt"), "");
            // The answer does not match the published hash, so the file must be dropped and not
            // kept on the device.
            using var broken = Traffic.Spoil("extra/a.txt", Fault.Answer("not what the hash says"));
            StartClient();
            // Holding back the second file keeps the progress at 2/2 long enough to be seen.
            using (Stall("extra/b.txt"))
            {
                See("正在下载资源文件，请不要退出！（2/2）");
                Seconds(0.7f);
                Screenshot("updating");
            }
            See("部分资源未能更新");
            PassNotice();
            Assert.False(File.Exists(OnDevice("extra/a.txt")));
            // After an incomplete update unlisted files stay. The next run, which succeeds,
            // removes this one.
            Assert.True(File.Exists(OnDevice("stray.txt")));
        },
        () =>
        {
            StartAgain();
            Assert.Equal("a", File.ReadAllText(OnDevice("extra/a.txt")));
            Assert.False(File.Exists(OnDevice("stray.txt")));
            Assert.Empty(Traffic.Requests(".assetbundle"));
        },
        () =>
        {
            Publish(("extra/b.txt", "changed"));
            StartAgain();
            // Only b.txt has a new hash, so a single request under extra/ proves that a.txt was
            // not fetched again.
            Assert.EndsWith("b.txt", Assert.Single(Traffic.Requests("extra/")).Path);
            Assert.Equal("changed", File.ReadAllText(OnDevice("extra/b.txt")));
        });

    [Fact]
    public void AMissingOrBrokenArchiveIsAnErrorUntilItIsBack() => Isolated(() =>
    {
        // Only the built-in folder is copied, so the client starts without its archive, and the
        // test can later put a broken and then a good one in place.
        var packaged = Path.Combine(TempFolder, "packaged");
        APIO.CopyFiles(Content.PackagedFolder + "/BuiltIn", packaged + "/BuiltIn", overwrite: false);
        Client.Start(Content.ForClient(DataFolder, Platform) with { PackagedFolder = packaged });
        Click("同意");
        Click("知道了");
        See("无法复制资源文件");
        Screenshot("no-archive");

        File.WriteAllText(packaged + "/AppAssets.zip", "no archive");
        Click("重试");
        See("无法解压资源文件");
        Assert.False(HasStoredVersion);

        File.Copy(Content.PackagedFolder + "/AppAssets.zip", packaged + "/AppAssets.zip", overwrite: true);
        Click("重试");
        WaitUntil(() => IsInHall && HasStoredVersion);
        // One request over all three attempts shows that a retry resumes at the archive and does
        // not show the notice again.
        Assert.Single(Traffic.Requests("APPNotice"));
    });

    [Fact]
    public void AnArchiveBeyondTheLimitsInTheSettingsIsNotUnpacked() => Isolated(() =>
    {
        Directory.CreateDirectory(DataFolder);
        // The settings file has to be in the data folder before the client starts. The packaged
        // archive holds more than 3 entries, so this limit refuses it.
        File.WriteAllText(Path.Combine(DataFolder, Deployment.FileName), """{ "Unpacking": { "MostEntries": 3 } }""");
        StartClient();
        Click("同意");
        Click("知道了");
        See("无法解压资源文件");
        Screenshot("too-many-entries");
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("at most 3", StringComparison.Ordinal));
        // The refusal must leave no half-filled folder behind, nor a stored version that would
        // pass for a finished start.
        Assert.False(Directory.Exists(Path.Combine(DataFolder, "AppAssets")) || IsInHall || HasStoredVersion);
    });

    [Fact]
    public void AHallPackageChangedOnTheWayIsRefusedAndOneSignedSoStillReachesOnlyWhatItsButtonsCould() => Isolated(
        Install,
        () =>
        {
            // The shortcuts of the home page bind methods of one component: now its engine's and non-public ones.
            var changed = OnDevice("uiassetbundle.assetbundle");
            var genuine = File.ReadAllBytes(changed);
            // DestroyNow stands for the engine's own methods and OnDestroy for non-public ones.
            // Both shortcuts keep their captions, so they can still be clicked.
            Archives.Replace(
                changed,
                ("\"Method\":\"OpenRecordLastPanel\"", "\"Method\":\"DestroyNow\""),
                ("\"Method\":\"OpenCollectPanel\"", "\"Method\":\"OnDestroy\""));
            var unsigned = File.ReadAllBytes(changed);

            // Even signed, as by a school that made the change itself, the bindings reach no more than the public face.
            File.WriteAllBytes(changed, SignedFor(changed, unsigned));
            EnterHall();
            Click("最近实验");
            Click("我的收藏");
            Click("实验下载");
            See("还没有下载实验");
            Screenshot("tampered-shortcuts");
            // One log entry for each of the two rebound shortcuts. The third, left as it was,
            // still opened its page, so a refused binding does not stop the others.
            Assert.Equal(2, Logged.Count(entry => entry.Message.Contains("has no public method", StringComparison.Ordinal)));

            // Changed on the way, it is refused like unsigned code, before anything in it is read.
            File.WriteAllBytes(changed, unsigned);
            StartClient();
            Click("知道了");
            See("未通过安全校验");
            Screenshot("tampered-refused");
            Assert.Contains(Logged, entry => entry.Message == "uiassetbundle.assetbundle is not signed with a trusted key for hall.");
            Assert.False(IsInHall);
            // Guards the test itself: had the replacement matched nothing, the unsigned bytes
            // would equal the genuine ones.
            Assert.NotEqual(genuine, unsigned);
        });

    [Theory]
    // The byte is part of an entry's date, which no checksum covers: only the signature can tell.
    // Without a place, the file is gone.
    [InlineData("apphfd.assetbundle", 10, "未通过安全校验", false)]
    [InlineData("testui.assetbundle", 0, "资源文件缺失、已损坏，或未通过安全校验", true)]
    [InlineData("apphfd.assetbundle", -1, "程序文件缺失", false)]
    public void AChangedByteOrAMissingFileKeepsTheHallShut(string name, int place, string reason, bool codeLoads) =>
        Isolated(
            Install,
            () =>
            {
                // A negative place deletes the file. Otherwise the lowest bit of one byte is
                // flipped, so 20 becomes 21 and 21 becomes 20: the value surely changes while the
                // length stays the same.
                var bytes = File.ReadAllBytes(OnDevice(name));
                if (place < 0)
                    File.Delete(OnDevice(name));
                else
                    File.WriteAllBytes(OnDevice(name), [.. bytes[..place], (byte)(bytes[place] ^ 1), .. bytes[(place + 1)..]]);
                StartClient();
                Click("知道了");
                See(reason);
                // A missing domain gives null, which equals neither expected value. So even where
                // no code may load, the domain must exist and be empty.
                Assert.Equal(codeLoads, HotFixTool.HallDomain?.Types.Any());
                Assert.False(IsInHall || HasStoredVersion);

                // The damage is not undone by the test, so reaching the hall proves that the retry
                // itself replaced the file.
                Click("重试");
                WaitUntil(() => IsInHall && HasStoredVersion);
            });

    [Fact]
    public void TheUpdateWaitsForANetworkButNotForTheServer() => Isolated(
        Install,
        () =>
        {
            // The probe alone decides here whether there is a network. The ten seconds that follow
            // show that no request is tried without one.
            Network.Probe = _ => false;
            StartClient();
            See("无网络连接,请重试!");
            Seconds(10);
            Screenshot("no-network");
            Assert.Empty(Traffic.Requests());

            // The server is stopped before the network returns, so the hall can only be reached
            // with the files already on the device.
            StopPlatform();
            Network.Probe = _ => true;
            WaitUntil(() => IsInHall);
            WaitUntilGone("无网络连接,请重试!");
        });

    [Fact]
    public void AnUnreadableConfigurationOrTheTestAccountLeavesTheFolderAlone() => Isolated(
        Install,
        () =>
        {
            // A completed update would delete this unlisted file, so its survival through both
            // runs shows that the folder was left alone.
            File.WriteAllText(OnDevice("stray.txt"), "");
            using var broken = Traffic.Spoil("Android_VersionConfig", Fault.Answer("<html>"));
            StartAgain();
            Assert.True(HasLogged("： 错误的配置文件！"));
            // Set at the end of this run so that it takes effect at the next start, which then
            // must not ask for the configuration at all.
            Prefs.SetInt("测试账户", 1);
        },
        () =>
        {
            StartAgain();
            Assert.Empty(Traffic.Requests("VersionConfig"));
            Assert.True(File.Exists(OnDevice("stray.txt")));
        });

    /// <summary>
    /// Adds or overwrites files in the server folder of the client's version; those from earlier
    /// calls stay. The configuration is written last because it has to describe the files as they
    /// now are.
    /// </summary>
    private static void Publish(params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
            APIO.WriteText(Path.Combine(ServerFolder, name), text);
        VersionConfiguration.Write(ServerFolder);
    }
}
