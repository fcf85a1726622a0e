/*
 * Plays a student's way from the hall into a lab and out again, on the real screens and with
 * downloaded or installed lab files. The long journey enters twice, and after leaving it checks
 * that the lab's packages are unloaded and its objects collected; the other tests break a package,
 * the step table or the script and follow the way back. Weak references to lab objects must be
 * taken while the lab is open and checked only after Leave. Faults and stalls last as long as
 * their using block, so waiting for a successful entry comes after it.
 */
using System.Runtime.CompilerServices;
using Qalvin.Authoring.Packing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Menu;
using Qalvin.LabEntry.Teaching;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.HotFix;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.LabEntry;

/// <summary>From the hall into a lab, around it, and back.</summary>
public sealed class EntryJourney : LabJourney
{
    /// <summary>
    /// Looks the main camera up at each use, and fails the test when there is none.
    /// </summary>
    private static Camera Eye => Assert.IsType<Camera>(Camera.Main);

    [Fact]
    public void AStudentVisitsALabTwice() => Isolated(() =>
    {
        EnterHall();
        DownloadLab(SeparationLab.Name);
        // ToList takes a snapshot before the entry, so the comparison after Leave finds both a lab
        // package left behind and a hall package lost.
        var hallPackages = Package.Loaded.ToList();
        // Holding back a teaching picture halfway keeps the loading screen up long enough to be
        // checked. The lab can finish loading only once the block has ended.
        using (Stall("Teaching/1-2-1.png", halfway: true))
        {
            Click("开始实验");
            Seconds(1);
            See("教学图片加载中...");
            Screenshot("loading");
        }
        WaitForLab();
        Assert.Equal(ScreenOrientation.Landscape, Screen.Orientation);

        ReadTheSchematic();
        PauseAndSkipTheTour();
        LookAround();
        ReadTeachingPages();
        ReadHelpAndChangeSkin();
        var traces = TracesOfTheLab();
        Leave();
        Screenshot("back-in-the-hall");
        Assert.Equal(hallPackages, Package.Loaded);
        AssertCollected(traces);

        Click("开始实验");
        WaitForLab();
        Screenshot("cover");
        Click("封面/Page/Words/Buttons/Begin");
        See("1/6");
        Click("进入实验");
        See("跳过漫游");
        // This visit lets the tour run to its end, so the wait allows 90 seconds; the steps must
        // then begin by themselves.
        WaitUntilGone("跳过漫游", seconds: 90);
        WaitUntil(() => stepManager.HasBegun);
        Screenshot("after-the-whole-tour");

        // This time the student leaves while the script is moving things.
        Drag("滴瓶架/硝酸银", "离心管1");
        Seconds(2);
        // Particles in the scene prove that the action is still under way when the student leaves.
        Assert.NotEmpty(SceneObject.FindAll<ParticleEmitter>());
        traces = TracesOfTheLab();
        Leave();
        AssertCollected(traces);
    });

    [Fact]
    public void AMissingPackageLeadsBackToAWorkingHall() => Isolated(() =>
    {
        EnterHall();
        DownloadLab(SeparationLab.Name);
        foreach (var package in (string[])[LoadLabSceneControl.SchematicPackage, LoadLabSceneControl.ScenePackage])
        {
            // The file goes after the hall has checked it, or the hall would offer to download it again.
            using (Stall("ILoadTeachInfo"))
            {
                // The first round starts from the lab's own button; the second finds the retry
                // button that the first failure left behind.
                Click(Sees("重试") ? "重试" : "开始实验");
                // The stalled teaching request holds the loader after the entry has begun, which
                // leaves time to move the package away before it is read.
                WaitUntil(() => LoadLabSceneControl.IsEntering);
                File.Move(FileOf(package), Path.Join(TempFolder, package));
            }
            See("无法进入实验");
            Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
            // Putting the file back leaves the next round with only its own package missing.
            File.Move(Path.Join(TempFolder, package), FileOf(package));
        }
        Seconds(1);
        Screenshot("missing-package");

        using (Stall("ILoadTeachInfo"))
        {
            Click("重试");
            WaitUntil(() => LoadLabSceneControl.IsEntering);
            // A voice package that cannot be read must not stop the entry, unlike the two packages
            // above.
            File.WriteAllText(FileOf(LoadLabSceneControl.VoicePackage), "rubbish");
        }
        WaitForLab();
        See("进入实验");
    });

    [Fact]
    public void AFailedStepTableCanBeFetchedAgain() => Isolated(() =>
    {
        using (Traffic.Spoil("ILoadStepInWWW", Fault.Status(500)))
        {
            EnterLab(SeparationLab.Id);
            See("实验加载失败");
        }
        Screenshot("no-step-table");
        // The first answer is a server error, the second arrives but holds no table. Both must end
        // in the same message with a working retry, and the third request goes through unspoiled.
        using (Traffic.Spoil("ILoadStepInWWW", Fault.Answer("<html>")))
        {
            Click("重试");
            See("实验加载失败");
        }
        Click("重试");
        Click("进入实验");
        Click("跳过漫游");
        WaitUntil(() => stepManager.HasBegun);
    });

    [Fact]
    public void ARefusedScriptIsExplainedAndTheLabCanBeLeft() => Isolated(() =>
    {
        var lab = InstallLab(SeparationLab.Id);
        var script = AssetsManager.GetLabFilePath("labhotfixdll.assetbundle", IsWWW: false);
        // The bytes, file name and owner match what the lab expects; only the key is a freshly
        // created one, so the refusal can come from nothing but the key.
        var stranger = PackageSigner.Create().Sign(File.ReadAllBytes(script), "labhotfixdll.assetbundle", CodeOwner.Lab($"{SeparationLab.Id}"));
        File.WriteAllBytes(script, stranger);
        LoadLabSceneControl.UploadLab(lab, null, null);
        See("实验加载失败");
        Screenshot("refused-script");
        Click("重试");
        See("实验加载失败");
        // Assert.False also fails on null, so this demands that the handler exists and has not
        // loaded the script.
        Assert.False(HotFixHandle.Instance?.isLoadHotFix);
        Click("返回大厅");
        WaitUntil(() => Scenes.Find(LoadLabSceneControl.LabScene) is null);
    });

    private static string FileOf(string package) => AssetsManager.GetLabFilePath(package, IsWWW: false);

    /// <summary>
    /// Without inlining, the strong references used to build the table end with this method's
    /// frame. Inlined into the test, they could keep the objects alive and make the collection
    /// check fail. Assert.Single also requires that the script's types come from one assembly.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dictionary<string, WeakReference> TracesOfTheLab() => new()
    {
        ["the script"] = new(Assert.Single(HotFixHandle.Instance!.appdomain!.Types.Select(type => type.Assembly).Distinct())),
        ["a mesh"] = new(SceneObject.Find("离心机")!.Get<MeshRenderer>()!.Mesh!.Positions),
        ["a teaching page"] = new(LoadTeachInfo.RunningLabPages!.Pages.First()),
    };

    private void AssertCollected(Dictionary<string, WeakReference> traces)
    {
        // Up to ten rounds, ended early once the targets are gone. Half a second passes in each,
        // so that running work can let go of its references before the collector is called.
        for (var round = 0; round < 10 && traces.Values.Any(trace => trace.IsAlive); round++)
        {
            Seconds(0.5f);
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // Comparing names instead of a flag makes a failure say which object is still held.
        Assert.Empty(traces.Where(trace => trace.Value.IsAlive).Select(trace => trace.Key));
    }

    private void ReadTheSchematic()
    {
        See("1/6");
        Screenshot("schematic");
        for (var page = 2; page <= 6; page++)
        {
            Click("下一页");
            See($"{page}/6");
        }
        // One step back from the last page tests the other direction, and the lab is then entered
        // from page 5.
        Click("上一页");
        See("5/6");
        Click("进入实验");
    }

    private void PauseAndSkipTheTour()
    {
        See("试剂滴瓶");
        Screenshot("tour");
        Click("暂停");
        // Ten seconds without moving on to the next stop show that the pause holds.
        Seconds(10);
        See("试剂滴瓶");
        Click("继续");
        See("离心管与管架");
        Click("暂停");
        Assert.False(stepManager.HasBegun);
        Click("跳过漫游");
        WaitUntil(() => stepManager.HasBegun);
        // The tour was skipped while paused, so a scale of 1 proves that skipping also lifts the
        // pause.
        Assert.Equal(1, Time.Scale);
        Seconds(3);
        Screenshot("first-step");
    }

    private void LookAround()
    {
        var (start, heading, lens) = (Eye.Transform.Position, Eye.Transform.Forward, Eye.FieldOfView);
        Hold(0.5f, Key.S);
        // The dot product measures the movement along the old heading: half a unit straight back
        // gives -0.5, while a step sideways gives about 0 and fails.
        Assert.True(Vector3.Dot(Eye.Transform.Position - start, heading) < -0.2f, "The student walks backwards.");
        DragBy(Screen.Size / 2, new Vector2(-60, 0), MouseButton.Right);
        Assert.True(Vector3.Distance(Eye.Transform.Forward, heading) > 0.02f, "The view turns.");
        Wheel(3);
        Seconds(1);
        Assert.True(Eye.FieldOfView > lens, "The view widens.");
        Screenshot("looking-around");
    }

    private void ReadTeachingPages()
    {
        Click("教学");
        See("实验流程");
        Screenshot("teaching-set");
        Click("实验原理");
        Click("鉴定反应");
        See("3/3");
        Screenshot("teaching-page");
        Click("课堂知识/Box/Close");
    }

    private void ReadHelpAndChangeSkin()
    {
        Click("系统");
        Click("实验帮助");
        Click("下一页");
        Screenshot("help");
        Click("实验帮助/Box/Close");
        Click("更多");
        Click("更换配色");
        Assert.Equal(2, SkinManager.colorindex);
        Screenshot("second-skin");
    }

    private void Leave()
    {
        // The menu is opened only when the exit button is not already in view, so callers may
        // leave it in either state.
        if (!Sees("退出实验"))
            Click("系统");
        Click("退出实验");
        Click("确认退出");
        See("About/Name");
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        // The hall can be on screen before the lab scene is gone. Callers check packages and
        // memory right afterwards, so the method waits for the scene to disappear.
        WaitUntil(() => Scenes.Find(LoadLabSceneControl.LabScene) is null);
    }
}
