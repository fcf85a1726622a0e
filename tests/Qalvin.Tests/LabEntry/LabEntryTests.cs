/*
 * Calls the loader directly and checks what an entry, a failure, a cancellation or a return leaves
 * behind. A test first calls Install, which hooks up the failure counter and provides the lab,
 * then uses Put or file operations to change its packages, and Enter to run the loader to its end.
 * The loader's state is static, so AssertInHall looks at scenes, screen and package registries
 * together to prove that nothing of the lab remains.
 */
using System.IO.Compression;
using Lab;
using Qalvin.Authoring.Packing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry.Tables;
using Qalvin.Tests.Harness;
using static Qalvin.LabEntry.LoadLabSceneControl;

namespace Qalvin.Tests.LabEntry;

/// <summary>The loader between the hall and a lab, without the hall's screens.</summary>
public sealed class LabEntryTests : LabJourney
{
    /// <summary>
    /// The handler added in Install raises failures, the callback given to UploadLab raises
    /// entries. Comparing them as a pair shows that an entry ended once and in one way only. xUnit
    /// creates the class anew for each test case, so both begin at zero.
    /// </summary>
    private int failures;
    private int entries;

    /// <summary>
    /// Counts instead of searching, so that a second copy of the lab scene is noticed.
    /// </summary>
    private static int LabScenes => Scenes.Loaded.Count(scene => scene.Name == LabScene);

    /// <summary>
    /// Null deletes the package, "rubbish" replaces it with three bytes, and "sceneless" puts a
    /// correctly signed but empty package in its place, which gets past the signature and fails at
    /// the scene.
    /// </summary>
    [Theory]
    [InlineData(SchematicPackage, null, "testpurpose.assetbundle：加载AB包时出错")]
    [InlineData(SchematicPackage, "rubbish", "testpurpose.assetbundle: 加载的AB包为空！")]
    [InlineData(ScenePackage, null, "加载场景出错：")]
    [InlineData(ScenePackage, "rubbish", "加载场景出错：SceneAB 为空")]
    [InlineData(ScenePackage, "sceneless", "加载场景出错：HotFixScene")]
    public void ARequiredPackageFailsTheEntry(string file, string? content, string message) => Isolated(() =>
    {
        var lab = Install();
        // A sound extra package shows whether a failed entry also unloads packages other than the
        // broken one.
        Put(lab, "extra.assetbundle", new PackageWriter("extra.assetbundle"));
        File.Delete(PathOf(file));
        if (content is not null)
            Put(lab, file, content == "sceneless" ? SignedFor(PathOf(file), new PackageWriter(file)) : [1, 2, 3]);

        Enter(lab);

        Assert.Equal((1, 0), (failures, entries));
        Assert.True(HasLogged(message));
        AssertInHall();
        Assert.DoesNotContain(Package.Loaded, package => package.Name is SchematicPackage or ScenePackage or "extra.assetbundle");
    });

    [Fact]
    public void AScenePackageStrippedOfItsSignatureFailsTheEntryBeforeAnythingOfItIsRead() => Isolated(() =>
    {
        var lab = Install();
        // As a hostile server would serve it: the packed scene, whatever it binds, with no signature.
        using (var archive = ZipFile.Open(PathOf(ScenePackage), ZipArchiveMode.Update))
            archive.Comment = "";

        Enter(lab);

        Assert.Equal((1, 0), (failures, entries));
        // The message names the owner the package was checked for, so the entry is known to have
        // failed at the signature and not later at the scene.
        Assert.True(HasLogged($"{ScenePackage} is not signed with a trusted key for lab/{SeparationLab.Id}."));
        AssertInHall();
    });

    [Fact]
    public void OptionalPackagesAreTakenOrSkippedAndASecondPressIsIgnored() => Isolated(() =>
    {
        var lab = Install();
        Put(lab, "broken.assetbundle", [1, 2, 3]);
        Put(lab, "testui.assetbundle", new PackageWriter("testui.assetbundle"));
        Put(lab, "labhint.assetbundle", new PackageWriter("labhint.assetbundle").Add("labhint", new TextAsset("提示")));
        Put(lab, SkyPackage, new PackageWriter(SkyPackage).Add("Dusk", new Material { Shading = Shading.Sky }));
        var hints = new List<string>();

        // The second press comes from Enter while this first call is still running. If both ran,
        // entries would be 2. The hints can come only from the first call, as Enter passes no
        // progress callback.
        UploadLab(lab, (hint, _) => hints.Add(hint), () => entries++);
        Enter(lab);

        Assert.Equal((0, 1, 1), (failures, entries, LabScenes));
        // Hints repeat as the percentage rises; Distinct reduces them to the order of the stages.
        Assert.Equal(["教学图片加载中...", "正在加载资源...", "正在加载其他资源...", "正在加载场景...", "正在进入场景..."], hints.Distinct());
        Assert.Equal(("HotFixScene", "Dusk"), (Scenes.Active.Name, Scenes.Active.Sky?.Name));
        // An empty package is not kept. The next checks show the two kinds of key: GetAssetBundle
        // wants the full file name, while LoadLabAssetBundle and AssetDic use the name without its
        // extension, for the same package.
        Assert.Null(GetAssetBundle("testui.assetbundle"));
        Assert.Null(GetAssetBundle("labhint"));
        Assert.Equal("提示", LoadLabAssetBundle.GetAssets<TextAsset>("labhint", "labhint")?.Text);
        Assert.Same(GetAssetBundle("labhint.assetbundle"), AssetsManager.AssetDic["labhint"]);
    });

    [Fact]
    public void CancellingAtAnyStageLeavesTheHallAsItWas() => Isolated(() =>
    {
        var lab = Install();
        Put(lab, "extra.assetbundle", new PackageWriter("extra.assetbundle"));
        foreach (var stage in (string[])["教学图片加载中...", "正在加载场景...", "正在进入场景..."])
        {
            var hint = "";
            UploadLab(lab, (now, _) => hint = now, () => entries++);
            // The hint tells when the loader has reached the stage, so the cancellation falls
            // inside it. The ten frames afterwards give work still in flight a chance to show
            // itself in the hall.
            WaitUntil(() => hint == stage);
            CancelUpLoad();
            Frames(10);
            AssertInHall();
        }

        UploadLab(lab, null, () => entries++);
        // The last case cancels when the lab scene is already loaded but the entry has not been
        // reported, so entries must still be 0.
        WaitUntil(() => LabScenes == 1);
        CancelUpLoad();
        Frames(10);
        AssertInHall();
        Assert.Equal((0, 0), (failures, entries));
    });

    [Fact]
    public void AModuleReplacesTheLabUnlessItIsUnknownOrBroken() => Isolated(() =>
    {
        var lab = Install();
        Enter(lab);
        var first = Scenes.Active;

        // An unknown identifier must change neither the scene nor the current lab.
        UploadMModulesLab("999999");
        Frames(5);
        Assert.Equal((first, lab), (Scenes.Active, LabItemControl.currentLabItem));

        // A module may be chosen while the lab is paused, so loading must not depend on scaled
        // time.
        Time.Scale = 0;
        UploadMModulesLab(lab.scan);
        WaitUntil(() => !IsEntering);
        // The new scene has the same name as the old one, so identity proves the change and the
        // count proves that the old one is gone.
        Assert.NotSame(first, Scenes.Active);
        Assert.Equal((LabScene, 1), (Scenes.Active.Name, LabScenes));

        // When the replacement fails, the student ends in the hall and not in the lab that was
        // open before.
        File.Delete(PathOf(ScenePackage));
        UploadMModulesLab(lab.scan);
        WaitUntil(() => !IsEntering);
        Assert.Equal(1, failures);
        AssertInHall();
    });

    [Fact]
    public void TheReturnSurvivesAPausedAndFaultyLab() => Isolated(() =>
    {
        Enter(Install());
        Time.Scale = 0;
        Scenes.Active.Roots[0].Add(new Stubborn());

        RetureAppHallScenes();
        Frames(2);

        // The one exception expected is the one Stubborn throws as the lab scene is taken down;
        // the return must finish in spite of it.
        Assert.Equal(1, TakeExceptions());
        AssertInHall();
    });

    [Fact]
    public void ALabWithoutAnIdentifierFailsAndNoLabDoesNothing() => Isolated(() =>
    {
        Install();
        // No lab counts as neither failure nor entry. A lab item without an identifier counts as
        // one failure.
        Enter(null);
        Assert.Equal((0, 0), (failures, entries));
        Enter(new LabItem());
        Assert.Equal((1, 0), (failures, entries));
    });

    [Fact]
    public void SinglePackagesLoadUnderTheirOwnKeysAndOnlyTheSchematicIsRequired() => Isolated(() =>
    {
        var lab = Install();
        Put(lab, VoicePackage, new PackageWriter(VoicePackage).Add("1", new TextAsset("一")));
        var reports = new List<string>();
        Load();
        Assert.Equal(["开局原理图", "步骤音频"], assetBundles.Keys);
        Assert.Equal("一", GetAssets<TextAsset>("步骤音频", "1")?.Text);
        // The schematic's progress must come before the voice's, because Load finishes one before
        // it starts the other.
        Assert.Matches(@"^正在加载资源\.{3}\d+%.*正在加载音频文件\.{3}\d+%$", string.Concat(reports));

        // Cancelling empties assetBundles, so the following load is judged by its own keys alone.
        CancelUpLoad();
        File.Delete(PathOf(VoicePackage));
        Load();
        Assert.Equal((0, "开局原理图"), (failures, Assert.Single(assetBundles).Key));
        CancelUpLoad();
        Put(lab, SchematicPackage, [1, 2, 3]);
        Load();
        Assert.True(failures == 1 && HasLogged("加载开局原理图出错：加载的ab包为空"));

        void Load()
        {
            Finish(ILoadTestPurpose(lab, (hint, percent) => reports.Add(hint + percent)));
            Finish(ILoadStepAudios(lab, (hint, percent) => reports.Add(hint + percent)));
        }
    });

    [Fact]
    public void AnUnknownObjectHoldsItsStepsPlaceSoThatLaterStepsKeepTheirOwn() => Isolated(() =>
    {
        var lab = Install();
        var names = File.ReadAllLines(PathOf(LoadObjStep.FileName));
        // Steps refer to objects by position. With row 1 unknown, a placeholder must fill index 1,
        // or the object of row 2 would move up into its place.
        names[1] = "/模型/不存在的烧杯";
        File.WriteAllLines(PathOf(LoadObjStep.FileName), names);
        Enter(lab);

        var objects = LoadObjStep.stepobj_orderedList;
        Assert.Equal((1, names.Length), (entries, objects.Count));
        Assert.Equal((LoadObjStep.NoObject, SceneObject.Find(names[2])), (objects[1].Name, objects[2]));
        Assert.True(HasLogged("不存在的烧杯"));
    });

    private static string PathOf(string file) => AssetsManager.GetLabFilePath(file, IsWWW: false);

    /// <summary>
    /// Signs the package for its path, so that a test of its content is not stopped by the
    /// signature check.
    /// </summary>
    private static void Put(LabItem lab, string file, PackageWriter package) => Put(lab, file, SignedFor(PathOf(file), package));

    /// <summary>
    /// Writes the bytes as they are and adds the file to the lab's asset list; a lab without such a
    /// list gets only the file.
    /// </summary>
    private static void Put(LabItem lab, string file, byte[] bytes)
    {
        File.WriteAllBytes(PathOf(file), bytes);
        lab.NewAssetConfig?.Assets.Add(new AssetItem { Name = file });
    }

    private static void AssertInHall()
    {
        Assert.Equal((HallScene, 0, 1f), (Scenes.Active.Name, LabScenes, Time.Scale));
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Same(Scenes.Active, EventSystem.Current?.Owner.Scene);
        Assert.Empty(assetBundles);
        Assert.Empty(LoadLabAssetBundle.assetBundles);
        Assert.Empty(AssetsManager.AssetDic);
    }

    /// <summary>
    /// Call it once per test: a second call would add the handler again and count each failure
    /// twice.
    /// </summary>
    private LabItem Install()
    {
        SetTheScreen(1);
        Ac_OnUpLoadError += () => failures++;
        return InstallLab(SeparationLab.Id);
    }

    private void Enter(LabItem? lab)
    {
        UploadLab(lab, null, () => entries++);
        // IsEntering drops on success and on failure alike, so the counters must be read to tell
        // which it was.
        WaitUntil(() => !IsEntering);
        Frames(2);
    }

    private sealed class Stubborn : Component
    {
        protected override void OnDisable() => throw new InvalidOperationException("Not now.");
    }
}
