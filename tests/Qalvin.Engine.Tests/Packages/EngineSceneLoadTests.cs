/*
 * Follows scenes through loading, activation and unloading, one frame at a time. Each test packs
 * what it needs, requests a load and then steps frames, because a request only takes effect in a
 * later frame. The checks before and after a step pin down that moment, and Gadget.Events records
 * the order of waking and starting.
 */
using Qalvin.Authoring;
using Qalvin.Engine.Packages;

namespace Qalvin.Engine.Tests.Packages;

public sealed class EngineSceneLoadTests : PackageTest
{
    [Fact]
    public void HeldSceneWaitsAndThenWakesAndStartsInItsAuthoredOrder()
    {
        var (scene, menu, manager) = (new SceneBuilder("Lab"), new Gadget(), new Gadget());
        scene.Add("Menu").With(menu).Child("Item").With(new Gadget());
        scene.Add("Manager").With(manager);
        // The manager comes first and the menu last, which leaves Item in between, although it is
        // the menu's child.
        Load(NewPackage().Add(scene.StartFirst(manager).StartLast(menu)));
        var hall = new SceneObject("Hall");

        var load = Scenes.Load("Lab", SceneMode.Additive);
        load.AllowActivation = false;
        // Loading must go on while game time stands still.
        Time.Scale = 0;
        Frames(10);
        // A held load stops at 0.9, and its scene cannot be found yet.
        Assert.Equal((0.9f, false, null), (load.Progress, load.IsDone, Scenes.Find("Lab")));

        load.AllowActivation = true;
        Frames(2);
        // All objects wake before the first one starts, both in the authored order.
        Assert.Equal(["wake Manager", "wake Item", "wake Menu", "start Manager", "start Item", "start Menu"], Gadget.Events);
        Assert.Equal((true, hall.Scene), (load.IsDone, Scenes.Active));

        var unload = Scenes.Unload("Lab");
        Assert.True(SceneObject.Find("Menu").Exists());
        Frames(1);
        Assert.Equal((true, null, true), (unload.IsDone, SceneObject.Find("Menu"), hall.Exists()));
    }

    [Fact]
    public void BuiltInSceneReplacesAllButWhatIsKept()
    {
        var folder = Directory.CreateDirectory(Path.Join(Folder, BuiltIn.Folder));
        var builtIn = NewPackage().Add(new SceneBuilder("Main")).Add("txt/地址", new TextAsset("a|b"));
        File.WriteAllBytes(Path.Join(folder.FullName, builtIn.Name), builtIn.ToBytes());
        // Set before the load, since Main is looked up in the built-in folder below this one.
        App.PackagedFolder = Folder;
        var (old, kept) = (new SceneObject("Old"), new SceneObject("Kept").With(new Gadget()));
        Scenes.Keep(kept);

        Scenes.Load("Main");
        Assert.True(old.Exists());
        Frames(1);

        Assert.Equal((false, kept, "Main"), (old.Exists(), SceneObject.Find("Kept"), Scenes.Active.Name));
        // The kept object is moved over, not made again, so it wakes and starts just once.
        Assert.Equal(["wake Kept", "start Kept"], Gadget.Events);
        // Listing goes by folder, and the asset's name is only the last part of its path.
        Assert.Equal("地址", Assert.Single(BuiltIn.GetAll<TextAsset>("txt")).Name);
        Assert.Equal("a|b", BuiltIn.Get<TextAsset>("txt/地址")?.Text);
    }

    [Fact]
    public void UnknownOrAbandonedLoadEndsAndLeavesTheScenesAlone()
    {
        var (package, hall) = (Load(NewPackage().Add(new SceneBuilder("Lab"))), new SceneObject("Hall"));
        SceneLoad[] loads = [Scenes.Load("Nowhere"), Scenes.Load("Lab")];
        // Holds the second load open, so that its package can be unloaded underneath it.
        loads[1].AllowActivation = false;
        Frames(2);

        package.Unload(withAssets: true);
        Frames(1);

        // Both loads end without a scene, so code that waits for them is not stuck. Only the
        // unknown name is logged.
        Assert.All(loads, load => Assert.Equal((true, null), (load.IsDone, load.Scene)));
        Assert.True(hall.Exists());
        Assert.Contains("Nowhere", Assert.Single(Logged).Message);
    }
}
