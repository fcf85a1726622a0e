/*
 * Damages packages, lab files, version configurations, settings, step tables, snapshots and the
 * app's archive, and lets the client use each damaged copy. Every test hands Try a number of cases
 * and an attempt that damages one thing, uses it and returns whether it was accepted. Try makes a
 * mutator from the seed and afterwards checks the log and the files outside the data folder. The
 * cases of a test share one running process, so an attempt has to leave a state from which the
 * next can start.
 */
using Qalvin.Assessment;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Tables;
using Qalvin.Platform.Inspection;
using Qalvin.Steps.Snapshots;
using Qalvin.Tests.Foundation;

namespace Qalvin.Tests.Resilience;

/// <summary>
/// Feeds the client damaged copies of real files. Each is either refused with an error or works; no exception is logged, and
/// nothing is written beside the data folder. A failure prints its seed.
/// </summary>
public sealed class ResilienceToDamagedFiles : ResilienceJourney
{
    private const string StepRoute = "ILoadStepInWWW";
    private const string NoSteps = """{"score_Auto":"40"}""";

    /// <summary>
    /// Paths are relative to the temporary folder, so the first segment decides: "data/x.json" is
    /// left out, "x.json" is listed. Try compares this list before and after each case.
    /// </summary>
    private static string[] FilesOutside =>
        [.. Archives.FilesIn(TempFolder).Where(name => name.Split('/')[0] is not ("data" or "platform"))];

    [Theory]
    [InlineData("testpurpose.assetbundle", 400)]
    [InlineData("labhotfixdll.assetbundle", 100)]
    [InlineData("hotfixscene.assetbundle", 40)]
    public void Packages(string name, int cases) => Isolated(() =>
    {
        StartClient(scene: null);
        var sound = File.ReadAllBytes(Path.Combine(LabOnServer, name));
        Try(cases, (mutator, seed) =>
        {
            // One case in three damages the package as a whole, the others an entry in it. Of 400
            // seeds, 134 take the first way and 266 the second.
            var bytes = seed % 3 == 0 ? mutator.Bytes(sound) : mutator.Entry(sound);
            var package = Package.Load(bytes, Path.Combine(LabOnDevice, name));
            // Zeros written over zeros change nothing.
            var isChanged = !bytes.AsSpan().SequenceEqual(sound);
            // Only an unchanged copy may open; a changed one has to give null, however small the
            // change.
            Assert.True(!isChanged || package is null, "A changed package is opened.");
            package?.Unload(withAssets: true);
            return package is not null;
        });
    });

    [Fact]
    public void ALabsFilesOnTheDevice() => Isolated(() =>
    {
        InstallLab(SeparationLab.Id);
        // The version configuration is left out here, as VersionConfigurations damages it on its
        // own.
        var names = Archives.FilesIn(LabOnServer).Where(name => name != AssetConfig.FileName).ToList();
        // Three cases for each file, because the seed modulo the count picks the file: with 5
        // files, seeds 1, 6 and 11 all damage the second.
        Try(3 * names.Count, (mutator, seed) =>
        {
            var lab = InstallLab(SeparationLab.Id);
            var path = Path.Combine(LabOnDevice, names[seed % names.Count]);
            File.WriteAllBytes(path, mutator.Bytes(File.ReadAllBytes(path)));
            var isRefused = false;
            // Set before UploadLab, so that an error raised during the call is not missed. A
            // refusal shows itself either through this callback or as the message on the screen,
            // hence both are checked below.
            LoadLabSceneControl.Ac_OnUpLoadError = () => isRefused = true;
            LoadLabSceneControl.UploadLab(lab, progressHintOnLoadLab: null, OnEnd: null);
            WaitUntil(() => !LoadLabSceneControl.IsEntering);
            Seconds(0.5f);
            var works = !isRefused && !Sees("请返回大厅");
            if (works)
                PlayAndJump();
            // Needed after a refusal too, so that the next case starts from the hall.
            Leave();
            return works;
        });
    });

    [Fact]
    public void VersionConfigurations() => Isolated(() =>
    {
        var lab = InstallLab(SeparationLab.Id);
        var sound = File.ReadAllText(Path.Combine(LabOnServer, AssetConfig.FileName));
        Try(60, (mutator, seed) =>
        {
            // In turn the server's, on an empty device and on one that has the lab, and the device's own.
            InstallLab(SeparationLab.Id);
            if (seed % 3 == 0)
                Directory.Delete(LabOnDevice, recursive: true);
            if (seed % 3 == 2)
                File.WriteAllText(Path.Combine(LabOnDevice, AssetConfig.FileName), mutator.Json(sound));
            // For seeds 2, 5, 8 and so on the server's answer stays sound and the resource is
            // null, which a using statement accepts. Otherwise the spoiling ends with this block,
            // so the later Fetch gets the sound configuration.
            using (seed % 3 == 2 ? null : Traffic.Spoil(AssetConfig.FileName, Fault.Answer(mutator.Json(sound))))
                Fetch(lab);
            var works = IsLabLoaded;
            // The pattern asks for at least one file, so a configuration that lost its whole list
            // cannot pass as a loaded lab.
            if (works)
                Assert.True(lab.NewAssetConfig?.Assets is [_, ..] files && files.TrueForAll(IsOnDevice), "A file is missing.");

            // Whatever has happened, and with a file lost besides, the sound configuration brings the whole lab back.
            if (Directory.Exists(LabOnDevice))
                File.Delete(Path.Combine(LabOnDevice, LoadObjStep.FileName));
            Fetch(lab);
            Assert.True(IsLabLoaded);
            AssertSameFiles(LabOnServer, LabOnDevice);
            return works;
        });

        static bool IsOnDevice(AssetItem file) => File.Exists(file.LocalLoadPath);
    });

    [Fact]
    public void SettingsAndPreferences() => Isolated(() =>
    {
        var (settings, path) = (Json.Write(new Deployment()), Path.Combine(DataFolder, Deployment.FileName));
        var options = Content.ForClient(DataFolder, "http://localhost") with { Scene = null };
        Try(300, (mutator, _) =>
        {
            File.WriteAllText(path, mutator.Json(settings));
            // A refusal has to be exactly an InvalidDataException. Its message is logged here
            // because Try demands an error in the log for every refusal.
            var refusal = Record.Exception(() => Client.Start(options));
            if (refusal is not null)
                Log.Error(Assert.IsType<InvalidDataException>(refusal).Message);
            return refusal is null;
        });
        File.Delete(path);

        const string Preferences = """{"Texts":{"LastLogin":"student"},"Integers":{"isAgree":1},"Floats":{"Volume":0.5}}""";
        Try(200, (mutator, seed) =>
        {
            // A folder for each seed keeps the file count below free of what earlier cases left.
            App.DataFolder = Directory.CreateDirectory(Path.Combine(DataFolder, $"{seed}")).FullName;
            File.WriteAllText(Path.Combine(App.DataFolder, Prefs.FileName), mutator.Json(Preferences));
            // Reads both kinds of value and forces a write. With sound preferences the text
            // becomes "student1".
            Prefs.SetString("LastLogin", Prefs.GetString("LastLogin") + Prefs.GetInt("isAgree"));
            // Exactly one file means accepted. Any other count is a refusal, for which Try then
            // expects an error in the log.
            return Directory.GetFiles(App.DataFolder).Length == 1;
        });
    });

    [Fact]
    public void StepTables() => Isolated(() =>
    {
        var sound = File.ReadAllText(Path.Combine(SiteFolder, "labs", $"{SeparationLab.Id}", "steps.json"));
        InstallLab(SeparationLab.Id);
        Try(30, (mutator, seed) =>
        {
            // A refused table leaves the student in the lab, where the next one is tried.
            using var table = Traffic.Spoil(StepRoute, Fault.Answer(seed == 0 ? NoSteps : mutator.Json(sound)));
            if (Sees("未能获取实验步骤"))
                Click("重试");
            else
                EnterLab(SeparationLab.Id);
            // Either outcome ends the wait; waiting for the table alone would run into the time
            // limit on each refusal.
            WaitUntil(() => LoadStepTxt.isload || Sees("未能获取实验步骤"));
            if (!LoadStepTxt.isload)
                return false;
            PlayAndJump();
            Assert.InRange(Scoring._fenshu, 0, 100);
            Leave();
            return true;
        });
    });

    [Fact]
    public void Snapshots() => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        var path = Path.Combine(LabOnDevice, ILSManager.FileName);
        var sound = File.ReadAllText(path);
        Try(12, (mutator, seed) =>
        {
            // Even seeds damage the file as a whole. Odd seeds keep the outer structure readable
            // and damage each record's inner JSON, so that the damage gets past the first parsing
            // and reaches the code that restores the records.
            File.WriteAllText(path, seed % 2 == 0 ? mutator.Json(sound) : DamageEveryRecord(mutator));
            ILSManager.instance!.LoadInfo();
            JumpEverywhere();
            // Capturing after the odd cases shows that a state restored from damaged records can
            // still be recorded.
            if (seed % 2 == 1)
                Run.Capture();
            return ILSData.SaveDic.Count > 0;
        });

        string DamageEveryRecord(Mutator mutator)
        {
            var snapshots = Json.Read<Dictionary<string, List<JsonTransClass>>>(sound)!;
            foreach (var record in snapshots.Values.SelectMany(records => records))
                record.JsonInfo = mutator.Json(record.JsonInfo);
            return Json.Write(snapshots);
        }
    });

    [Fact]
    public void TheAppsArchive() => Isolated(() =>
    {
        var (packaged, folder) = (Path.Combine(Content.PackagedFolder, "AppAssets.zip"), Path.Combine(DataFolder, "unpacked"));
        var sound = File.ReadAllBytes(packaged);
        // A sound unpacking first gives the set of hashes that the damaged ones are measured
        // against.
        Assert.True(ZIPTools.UnpakeZip(folder, sound, password: null));
        var contents = ContentsOf(folder);
        Try(400, (mutator, seed) =>
        {
            APIO.DeleteDirectory(folder, recursive: true);
            var isRepacked = seed % 3 == 0;
            var works = ZIPTools.UnpakeZip(folder, isRepacked ? mutator.Entry(sound) : mutator.Bytes(sound), password: null);
            // Nothing may be left lying beside the unpacked folder, whether the archive was
            // accepted or refused.
            Assert.Empty(Directory.GetFiles(DataFolder));
            // Damage to the raw bytes may cost files but may not alter one: each file that was
            // unpacked has to match a sound one. A repacked archive carries a changed entry, so
            // the comparison does not apply to it.
            if (!isRepacked && Directory.Exists(folder))
                Assert.Subset(contents, ContentsOf(folder));
            return works;
        });

        static HashSet<string> ContentsOf(string folder) =>
            [.. Archives.FilesIn(folder).Select(name => GetAssetHash.GetHash(Path.Combine(folder, name)))];
    });

    /// <param name="attempt">Gets a mutator and its seed, and tells whether the damaged file was accepted.</param>
    private void Try(int cases, Func<Mutator, int, bool> attempt)
    {
        var (outside, refusals) = (FilesOutside, 0);
        for (var seed = 0; seed < cases; seed++)
        {
            try
            {
                // The log grows over the whole test, so only entries after this count belong to
                // the case.
                var earlier = Logged.Count;
                var isRefused = !attempt(new Mutator(seed, TempFolder), seed);
                refusals += isRefused ? 1 : 0;
                var complaints = Logged.Skip(earlier).Where(entry => entry.Level != LogLevel.Info).ToList();
                Assert.False(isRefused && complaints.Count == 0, "It was refused without an error.");
                Assert.DoesNotContain(complaints, entry => entry.Level == LogLevel.Exception);
                Assert.Equal(outside, FilesOutside);
            }
            catch
            {
                Console.WriteLine($"The seed was {seed}.");
                throw;
            }
        }
        // If nothing was refused, the damage never reached anything that is checked, and the test
        // would prove nothing.
        Assert.NotEqual(0, refusals);
    }

    /// <summary>
    /// Checks for an update first and downloads only if the check leaves something to fetch. It
    /// returns once no lab is loading, so the caller has to ask for itself whether the lab arrived.
    /// </summary>
    private void Fetch(LabItem lab)
    {
        Finish(AssetsVersion.ICheckUpdate(lab));
        if (lab._LabItemState is LabItem.LabItemState.Loaded or LabItem.LabItemState.NoFindVersion)
            return;
        LabItemControl.instance.DownLoadLabItem(lab, OnLoadError: null);
        WaitUntil(() => LabItemControl.instance.loadingLabItems.Count == 0);
    }

    private void PlayAndJump()
    {
        BeginExperiment();
        JumpEverywhere();
    }

    private void JumpEverywhere()
    {
        // Big steps count from 1, so with 5 of them the jumps go 5, 4, 3, 2, 1. Going backwards
        // makes each jump restore an earlier state, and the last one ends at the beginning.
        for (var bigStep = LoadStepTxt.BigStep_Array.Count; bigStep > 0; bigStep--)
        {
            ChangeBigStep.instance!.LoadStepObjInBig_step(bigStep);
            Frames(2);
        }
    }

    private void Leave()
    {
        LoadLabSceneControl.RetureAppHallScenes();
        Frames(2);
    }
}
