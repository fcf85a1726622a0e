/*
 * Base for package tests: the constructor empties the gadgets' shared event list, and Dispose
 * unloads what is still loaded before the base class cleans up.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Packages;

namespace Qalvin.Engine.Tests.Packages;

/// <summary>Gives a test a folder, and unloads the packages that it leaves.</summary>
public abstract class PackageTest : EngineTest
{
    protected PackageTest() => Gadget.Events.Clear();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("qalvin-packages-").FullName;

    public override void Dispose()
    {
        App.PackagedFolder = "";
        // The list is copied first, so that unloading may change Loaded during the loop.
        Package.Loaded.ToList().ForEach(package => package.Unload(withAssets: true));
        Directory.Delete(Folder, recursive: true);
        base.Dispose();
    }

    protected static PackageWriter NewPackage() => new("test.assetbundle");

    /// <summary>
    /// A refused package fails the test with the last logged message as its reason.
    /// </summary>
    protected Package Load(PackageWriter writer) =>
        Package.Load(writer.ToBytes()) ?? throw new InvalidOperationException(Logged[^1].Message);
}
