/*
 * Checks the recorder that saves the state of scene objects per step and puts it back. ILSManager
 * gathers records with SaveInfo, writes them with WriteAllTXT, reads them with LoadInfo and
 * applies a step's records with LoadStepInfo. The records live in the static ILSData.SaveDic under
 * the step number as text, which lets two tests plant faulty records there directly. Records reach
 * an object by its ID, and the flags of its ILSItem say which kinds it takes.
 */
using personal.KWT;
using Qalvin.Authoring;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Steps;
using Qalvin.Steps.Snapshots;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Steps;

public sealed class SnapshotTests : IsolatedTest
{
    /// <summary>The path is a saved field, so a scene can set it, and bind the recorder's switch and its writing.</summary>
    [Fact]
    public void TheRecorderWritesInTheDataFolderAloneAndNeverItsSettingsOrTrust() => Isolated(() =>
    {
        // This path only fills the field until the loop sets one for each case.
        var manager = new SceneObject("Manager").Add(new ILSManager { Path = DataFolder, IsRecording = true });
        var settings = Path.Join(DataFolder, "settings.json");
        // The text serves as a probe: settings.json exists from the start, so only its content can
        // show whether the recorder wrote to it.
        File.WriteAllText(settings, "kept");
        // Both folders are created so that a refused path does not fail merely because its folder
        // is absent.
        Directory.CreateDirectory(Path.Join(DataFolder, "trust"));
        Directory.CreateDirectory(Path.Join(DataFolder, "Labs"));
        (string Path, bool IsWritten)[] cases =
        [
            (Path.Join(DataFolder, "Labs", ILSManager.FileName), true),
            (Path.Join(DataFolder, "trusty.txt"), true),
            (Path.Join(TempFolder, "outside.txt"), false),
            (Path.Join(DataFolder, "..", "outside2.txt"), false),
            (DataFolder + "2.txt", false), // beside the data folder, under a name that begins as its does
            (settings, false),
            (Path.Join(DataFolder, "Labs", "..", "trust", "versions.json"), false),
            // The same files where the file system ignores letter case.
            (Path.Join(DataFolder, "Settings.JSON"), false),
            (Path.Join(DataFolder, "TRUST", "versions.json"), false),
        ];
        foreach (var (path, isWritten) in cases)
        {
            // Errors are counted before each case because the log keeps growing through the loop.
            var errors = Logged.Count(entry => entry.Level == LogLevel.Error);
            manager.Path = path;
            manager.WriteAllTXT();
            // A file counts as written if it exists and no longer holds the probe text. The path
            // is passed as the message, so a failure names its case.
            Assert.True(isWritten == (File.Exists(path) && File.ReadAllText(path) != "kept"), path);
            // A refusal must be reported by exactly one error, and a permitted write by none.
            Assert.Equal(isWritten ? errors : errors + 1, Logged.Count(entry => entry.Level == LogLevel.Error));
        }
    });

    [Fact]
    public void EverythingThatAScriptChangesComesBackFromTheFile() => Isolated(() =>
    {
        var scene = new SceneBuilder("Lab");
        var manager = scene.Add("Manager").Add(new ILSManager { Path = Path.Join(DataFolder, "snapshots.txt") });
        var bench = scene.Add("Bench").With(new ObjID { ID = 1 });
        // The burner carries one component for each property that State reads from it. Its start
        // values, such as position (1, 2, 3) and level 0.25, differ from those set later.
        var burner = bench.Child("Burner").At(1, 2, 3).With(
            new ObjID { ID = 2 }, new StepItem(), new EquipmentBase(), new BoxCollider(),
            new MeshRenderer { SharedMaterials = [LiquidMaterial.Create(Color.Hex(0x102030), level: 0.25f)] });
        var display = bench.Child("Display").With(new ObjID { ID = 3 }, new TextMesh { Text = "0.00" });
        // The flame starts inactive, so the recorder has to cope with an object that is switched
        // off when the scene opens.
        var flame = burner.Child("Flame").With(new UniqueNameAnaID { ID = 4 }, new ParticleEmitter()).Inactive();
        // The objects are equipped after their components are added and before the scene opens.
        Array.ForEach([burner, display, flame], SnapshotItems.Equip);
        scene.Open();
        Frames(5);
        // Being equipped for snapshots must not have switched the flame on.
        Assert.False(flame.IsActiveSelf);

        manager.IsRecording = true;
        var before = State();
        manager.SaveInfo(1);
        // The parent changes first, so the position and the turn that follow are local to the
        // display.
        burner.Under(display).At(0, 0, 0).Turned(0, 90, 0).SetAstir(true);
        burner.Get<EquipmentBase>()!.IsPower = true;
        burner.Get<Collider>()!.Enabled = burner.Get<MeshRenderer>()!.Enabled = false;
        // With a time of 0 the tweens have nothing to animate; the frame below passes before the
        // new state is read.
        burner.DoFloat(0.5f, time: 0);
        burner.DoColor(Color.White, time: 0);
        display.Get<TextMesh>()!.Text = "7.88";
        flame.SetActive(true);
        flame.Get<ParticleEmitter>()!.Play();
        Frames();
        var after = State();
        manager.SaveInfo(2);
        manager.WriteAllTXT();

        // Reading the file back before any step is loaded makes the two restores below depend on
        // what was written.
        manager.LoadInfo();
        // Every value must differ between the two states. A property left unchanged would pass the
        // comparisons below even if it were never restored.
        Assert.All(before.Zip(after), pair => Assert.NotEqual(pair.First, pair.Second));
        // The scene is in its second state here, so loading 1 has to undo all the changes and
        // loading 2 has to make them again.
        ILSManager.LoadStepInfo(1);
        Assert.Equal(before, State());
        ILSManager.LoadStepInfo(2);
        Assert.Equal(after, State());

        // The path shows the parent, which the local position alone would not. Both calls list the
        // values in the same order, so they can be compared pair by pair.
        object?[] State() =>
        [
            burner.Transform.Path, burner.Transform.LocalPosition, burner.Transform.LocalRotation,
            burner.Get<StepItem>()!.isAstir,
            burner.Get<EquipmentBase>()!.IsPower, burner.Get<Collider>()!.Enabled, burner.Get<MeshRenderer>()!.Enabled,
            burner.Get<MeshRenderer>()!.Material.GetFloat(LiquidMaterial.Level),
            burner.Get<MeshRenderer>()!.Material.Color.ToHex(),
            display.Get<TextMesh>()!.Text, flame.IsActiveSelf, flame.Get<ParticleEmitter>()!.IsPlaying,
        ];
    });

    [Fact]
    public void RecordsThatDoNotApplyAreSkippedAndAMissingFileLeavesNone() => Isolated(() =>
    {
        var thing = new SceneObject("Thing", new SceneObject("Holder").Transform).With(new ObjID { ID = 2 });
        // Only the Parent flag is set, which decides the fate of the ActiveSelf record below.
        thing.Add(new ILSItem { _type = E_ILSTYPE.Parent });
        Frames(2);
        // In order: a type that is no record, JSON that is cut off, an object ID that does not
        // exist, a kind the item does not take, and a valid record. The valid one comes last to
        // prove that the others do not end the run.
        ILSData.SaveDic["1"] =
        [
            new() { TypeName = "System.IO.FileInfo", JsonInfo = "{}" },
            new() { TypeName = "ObjInfo_Parent", JsonInfo = "{" },
            new() { TypeName = "ObjInfo_Parent", JsonInfo = """{"MainObjID":9,"ParentID":2}""" },
            new() { TypeName = "ObjInfo_ActiveSelf", JsonInfo = """{"MainObjID":2,"activeself":false}""" },
            new() { TypeName = "ObjInfo_Parent", JsonInfo = """{"MainObjID":2,"ParentID":0}""" },
        ];
        ILSManager.LoadStepInfo(1);
        // The thing is still active because its item takes no ActiveSelf records, and ParentID 0
        // has moved it out of Holder to the root.
        Assert.Equal((true, null), (thing.IsActiveSelf, thing.Transform.Parent));
        Assert.True(HasLogged("\"System.IO.FileInfo\" is no kind of record") && HasLogged("存储信息方面有错误"));

        // The new manager's file does not exist, and the records planted above must not survive
        // it: loading step 1 now logs a failure.
        new SceneObject("Manager").Add(new ILSManager { Path = Path.Join(TempFolder, "none.txt") });
        ILSManager.LoadStepInfo(1);
        Assert.True(HasLogged("加载步骤失败步骤为<color=Red>1</color>"));
    });

    [Fact]
    public void AMaterialOrMemberThatCannotBeSetEndsItsRecordAndSaysWhy() => Isolated(() =>
    {
        var thing = new SceneObject("Thing").With(new ObjID { ID = 2 });
        var material = LiquidMaterial.Create(Color.Hex(0x102030), level: 0.25f);
        thing.Add(new MeshRenderer { SharedMaterials = [material] });
        var power = thing.Add(new EquipmentBase());
        // Both kinds are enabled, so a value that stays unchanged below is due to the failing
        // entry and not to a missing flag.
        thing.Add(new ILSItem { _type = E_ILSTYPE.MatInfo | E_ILSTYPE.Reflection });
        Frames(2);
        // The level is read back from the material instead of repeating 0.25, so the later
        // comparison is with the value actually held.
        var level = thing.Get<MeshRenderer>()!.Material.GetFloat(LiquidMaterial.Level);
        // Each record ends with an entry that would work on its own: level 0.9 and IsPower true.
        // Neither may take effect, because slot 3 does not exist on a renderer with one material
        // and "on" is no Boolean. The missing member before "on" is only reported.
        ILSData.SaveDic["1"] =
        [
            Record(new ObjInfo_Mat
            {
                MatArray =
                [
                    new() { propertyType = E_MatPropertyType.Color, PropertyName = "_Color", Value = "not a colour" },
                    new() { MatID = 3, PropertyName = LiquidMaterial.Level, Value = "0.9" },
                    new() { PropertyName = LiquidMaterial.Level, Value = "0.9" },
                ],
            }),
            Record(new ObjInfo_Reflection
            {
                ReflectArray =
                [
                    new() { ClassName = nameof(EquipmentBase), fieldName = "NoSuchMember", classType = E_ClassType.Bool, Value = "true" },
                    new() { ClassName = nameof(EquipmentBase), fieldName = nameof(EquipmentBase.IsPower), classType = E_ClassType.Bool, Value = "on" },
                    new() { ClassName = nameof(EquipmentBase), fieldName = nameof(EquipmentBase.IsPower), classType = E_ClassType.Bool, Value = "true" },
                ],
            }),
        ];
        ILSManager.LoadStepInfo(1);

        // A colour that is not one is passed over; a slot that is not there stops the entries after it.
        Assert.Equal((level, false), (thing.Get<MeshRenderer>()!.Material.GetFloat(LiquidMaterial.Level), power.IsPower));
        var errors = Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        // The expected text is taken from the runtime's own exception, so the test does not depend
        // on its wording or language.
        var unreadable = Assert.Throws<FormatException>(() => bool.Parse("on")).Message;
        Assert.Equal(2, errors.Count);
        Assert.DoesNotContain("\n", errors[0], StringComparison.Ordinal);
        // The error for the unreadable value carries the exception's message followed by its stack
        // trace, while the first error is a single line.
        Assert.StartsWith(unreadable + "\n   at ", errors[1], StringComparison.Ordinal);
        Assert.True(HasLogged("Thing::EquipmentBase-NoSuchMember 未找到") && !HasLogged("cannot be applied"));

        static JsonTransClass Record(ObjInfoBase record)
        {
            // The ID matches that of the thing. TypeName must be the name of the concrete record
            // class, since loading picks the kind of record by it.
            record.MainObjID = 2;
            return new() { Name = "Thing", TypeName = record.GetType().Name, JsonInfo = Qalvin.Engine.Data.Json.WriteFields(record) };
        }
    });
}
