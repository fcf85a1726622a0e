/*
 * Runs material writes, enabling switches, object lookups and deferred actions on scene objects
 * built in the test, and compares the state they leave. Each test body goes through Isolated and
 * uses the inherited Named and Marker helpers, so an operation finds its target by number, as with
 * 1, or by name and number, as with "tube_1". The material and switch tests work as tables:
 * perform one operation, compare the state of everything involved, then put it back for the next
 * row. The wait test instead steps frames and compares a list of what has run so far.
 */
using System.Runtime.CompilerServices;
using personal.KWT;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;
using static Qalvin.Engine.Rendering.LiquidMaterial;

namespace Qalvin.Tests.Scene;

/// <summary>The operations for lab scripts that move nothing: materials, switches, waits and texts.</summary>
public sealed class ScriptOperationTests : ToolkitTest
{
    private const string Tube = "tube_1", Tint = Material.ColorProperty;

    [Fact]
    public void MaterialOperationsReachTheirOwnSlotAndPropertyAndSpareTheSharedAsset() => Isolated(() =>
    {
        var (white, red, blue) = (Color.White, Color.Red, ConstData.colors[15]);
        var asset = Create(white);
        // Both slots start from the same asset while the test watches the renderer's own
        // Materials, so a write to the asset can be told from a write to a slot.
        var slots = Named("tube", 1).Owner.Add(new MeshRenderer { SharedMaterials = [asset, asset] }).Materials;

        // A row gives the slot that should change and the level and colour expected there; a row
        // that sets only one of the two expects the other at rest, 0 or white. The 15 is an index
        // into ConstData.colors, the entry read into blue above.
        Check(() => ToolScript.SetFloat(1, 0.5f, Level), 0, (0.5f, white));
        Check(() => ToolScript.SetColor(1, 15, Tint), 0, (0, blue));
        Check(() => ToolScript.ObjDoShaderValue(1, 0.5f, 1, Level), 0, (0.5f, white));
        Check(() => ToolScript.ObjDoShaderValue(1, 15, 1, Tint), 0, (0, blue));
        Check(() => ToolScript.ObjDoShaderValue(1, red, 1, Tint), 0, (0, red));
        Check(() => ToolScript.ObjDoShaderValue(1, 0.5f, 1, 15, Level, Tint), 0, (0.5f, blue));
        Check(() => ToolScript.ObjDoShaderValue(slots[1], 0.5f, 1, red, Level, Tint), 1, (0.5f, red));
        Check(() => IDOperateTool.SetMaterialFloat(Tube, 0.5f), 0, (0.5f, white));
        Check(() => IDOperateTool.SetSkinMaterialFloat(Tube, 1, 0.5f), 1, (0.5f, white));
        // With two slots the last index is 1, so the 2 matches none and both slots must stay at
        // rest.
        Check(() => IDOperateTool.SetMaterialFloat(Tube, 2, 0.5f), 0, (0, white));
        Check(() => IDOperateTool.SetMaterialColor(Tube, red), 0, (0, red));
        Check(() => Finish(IDOperateTool.ShowMaterialColor(Tube, red, 1)), 0, (0, red));
        Check(() => Finish(IDOperateTool.ShowMaterialColor(Tube, 1, red, 1)), 1, (0, red));
        Check(() => Finish(IDOperateTool.ShowMaterialFloat(Tube, 0.5f, 1)), 0, (0.5f, white));
        Check(() => Finish(IDOperateTool.ShowMaterialFloat(Tube, 1, 0.5f, 1)), 1, (0.5f, white));
        // The literal's type matters: the int 1 in the row above picks slot 1, while 1f binds to
        // another overload that works on slot 0.
        Check(() => Finish(IDOperateTool.ShowMaterialFloat(Tube, 1f, 0.5f, 1)), 0, (0.5f, white));
        Check(() => Finish(IDOperateTool.ShowMeshColor_A(Tube, 0.25f, 1)), 0, (0, white with { A = 0.25f }));

        IDOperateTool.SetMaterialColor(Tube, 1, red);
        Assert.Equal((white, red), (IDOperateTool.GetMaterialColor(Tube), IDOperateTool.GetMaterialColor(Tube, 1)));
        // The call below passes only numbers and a property name, yet the second entry of this
        // array must arrive in slot 0.
        var pictures = new SceneObject("pictures").Add(new DataMono { textureArray = [Picture(), Picture()] }).textureArray;
        ToolScript.SetMainTexture(1, 1, Material.TextureProperty);
        // Check puts back the slots but not the asset, so a leak into the asset by an earlier row
        // is not tidied away before this comparison.
        Assert.Equal((pictures[1], null, (0f, white)), (slots[0].MainTexture, asset.MainTexture, StateOf(asset)));

        // The compiler fills what with the source text of act; it stands on both sides of the
        // comparison so that a failure names its row.
        void Check(Action act, int slot, (float, Color) expected, [CallerArgumentExpression(nameof(act))] string what = "")
        {
            act();
            // The animated rows last 1 second, so 1.1 seconds lets them reach their end value.
            Seconds(1.1f);
            // 1 - slot is the other slot, which holds only while there are exactly two.
            Assert.Equal((what, expected, (0f, white)), (what, StateOf(slots[slot]), StateOf(slots[1 - slot])));
            slots[slot].SetFloat(Level, 0);
            slots[slot].Color = white;
        }

        static (float, Color) StateOf(Material material) => (material.GetFloat(Level), material.Color);
        static Texture Picture() => new(1, 1, new byte[4]);
    });

    [Fact]
    public void EachSwitchTurnsOffItsOwnShareOfAnObject() => Isolated(() =>
    {
        var tube = Named("tube", 1);
        var (cap, spare) = (Marker(tube, "cap", default).Owner, Marker(tube, "spare", default).Owner);
        (string Name, Component Part)[] parts =
        [
            ("mesh", tube.Owner.Add<MeshRenderer>()), ("collider", tube.Owner.Add<BoxCollider>()),
            ("cap", cap.Add<MeshRenderer>()), ("spare", spare.Add<MeshRenderer>()),
        ];
        // An inactive child must be left alone: switching the tube with its children gives "mesh
        // cap", without spare. Started from the rack, which has no renderer itself, the same call
        // must switch nothing, although the tube below has one.
        spare.SetActive(false);
        tube.SetParent(Named("rack", 2));

        (Action Act, string Off)[] cases =
        [
            (() => ToolScript.SetMesh(1, false), "mesh"),
            (() => IDOperateTool.SetMesh(Tube, false), "mesh collider"),
            (() => IDOperateTool.SetCollider(Tube, false), "collider"),
            (() => IDOperateTool.SetMeshWithChild(Tube, false), "mesh cap"),
            (() => IDOperateTool.SetMeshWithChild("rack_2", false), ""),
            (() => tube.SetActiveWithMesh(false, notchild: true), "mesh"),
            (() => Finish(IDOperateTool.ShowLocalScale(Tube, Vector3.One, 0.1f, enable: false)), "mesh"),
        ];
        foreach (var (act, off) in cases)
        {
            act();
            // Names are joined in the order of parts, so the expected strings must keep that order
            // too.
            Assert.Equal(off, string.Join(' ', parts.Where(part => !part.Part.Enabled).Select(part => part.Name)));
            Array.ForEach(parts, part => part.Part.Enabled = true);
        }

        // Both lookups must find spare although it is inactive. The path uses the full object
        // names, such as "rack_2".
        Assert.Equal((spare, spare), (ToolScript.GetObjByID(1, "spare"), ToolScript.GetObjByPath("/rack_2/tube_1/spare")));
        ToolScript.Obj_DelAllChildren(tube);
        // The children are looked at only after a frame, so the deletion need not be immediate.
        Frames();
        Assert.Empty(tube.Children);
    });

    [Fact]
    public void WaitsRunTheirActionsWhenDueAndStoppingTheHostDropsThem() => Isolated(() =>
    {
        new SceneObject("host").Add<InstanceObj>();
        var (ran, isOpen, frames) = (new List<string>(), false, 0);
        ToolScript.WaitForEndOfFrame(() => ran.Add("frame"));
        ToolScript.WaitWhile(() => !isOpen, () => ran.Add("while"));
        ToolScript.WaitUntil(() => isOpen, () => ran.Add("until"));
        ToolScript.StartCoroutineUpdate(() => !isOpen, AcUpdate: null, () => ran.Add("loop"));
        // A length of 0 skips the repeated action and runs the final one within the call itself,
        // which is why "at once" is already in the list before any frame.
        ToolScript.StartCoroutineUpdate(0, () => ran.Add("never"), () => ran.Add("at once"));
        ToolScript.StartCoroutineUpdate(() => { frames++; });
        // Due after 2 seconds, it is still pending when everything is stopped; the 3 seconds that
        // follow would have run it.
        ToolScript.WaitFor(2, () => ran.Add("dropped"));
        Assert.Equal(["at once"], ran);
        Frames(10);
        Assert.Equal(["at once", "frame"], ran);
        // The first run happens when the loop starts and one more on each frame: 1 + 10 = 11, then
        // 13 after two further frames, and no more once stopped.
        Assert.Equal(11, frames);

        isOpen = true;
        Frames(2);
        ToolScript.StopAllCoroutine();
        Seconds(3);
        // Sorted because the order among the waits released together is not part of the check.
        Assert.Equal(["at once", "frame", "loop", "until", "while"], ran.Order(StringComparer.Ordinal));
        Assert.Equal(13, frames);
    });
}
