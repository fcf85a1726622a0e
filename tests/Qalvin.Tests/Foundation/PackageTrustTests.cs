/*
 * Checks which packages Package.Load takes, given their bytes and the path or address they came
 * from. One test runs a table of accepted and refused packages, one compares the packages on disk
 * with the place each lies in, and one follows the record of versions through a restart. The two
 * that load packages start the client first and share LabFile for their paths; what an earlier
 * load left in the record decides how a later one is judged, so the order of loads matters.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Trust;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Foundation;

/// <summary>Every package that the client opens is judged by its signature and by where it came from.</summary>
public sealed class PackageTrustTests : Journey
{
    /// <summary>
    /// The lab's folder name is what ties a path to an owner: a file under LabAssets/1001 has to be
    /// signed for lab/1001.
    /// </summary>
    private static string LabFile(string lab, string name) => Path.Combine(App.DataFolder, "LabAssets", lab, name);

    [Fact]
    public void APackageIsTakenOnlyInItsOwnPlaceSignedByATrustedKeyAndNoOlderThanSeen() => Isolated(() =>
    {
        StartClient(scene: null);
        var scene = LabFile("1001", "hotfixscene.assetbundle");
        var halls = Path.Combine(App.DataFolder, "AppAssets", "hotfixscene.assetbundle");
        // The file name goes into both the writer and the identity, so a package for another file
        // is consistent in itself and wrong only for its source.
        byte[] Signed(string owner, string file, long version, PackageSigner? signer = null) =>
            (signer ?? Signer).Sign(new PackageWriter(file), new PackageIdentity(owner, file, version));

        (string Case, byte[] Bytes, string Source, bool IsTaken)[] cases =
        [
            ("its own place", Signed("lab/1001", "hotfixscene.assetbundle", 20), scene, true),
            ("the same place on the server", Signed("lab/1001", "hotfixscene.assetbundle", 20),
                "http://127.0.0.1:1/UpLoad/Labs/1001/Android/hotfixscene.assetbundle", true),
            ("not signed", new PackageWriter("hotfixscene.assetbundle").ToBytes(), scene, false),
            ("signed by a stranger", Signed("lab/1001", "hotfixscene.assetbundle", 30, PackageSigner.Create()), scene, false),
            ("another lab's", Signed("lab/1002", "hotfixscene.assetbundle", 30), scene, false),
            ("the hall's, served as a lab's", Signed("hall", "hotfixscene.assetbundle", 30), scene, false),
            ("a lab's, served as the hall's", Signed("lab/1001", "hotfixscene.assetbundle", 30), halls, false),
            ("another file's", Signed("lab/1001", "testpurpose.assetbundle", 30), scene, false),
            ("older than the one taken", Signed("lab/1001", "hotfixscene.assetbundle", 19), scene, false),
            ("from no known place", Signed("lab/1001", "hotfixscene.assetbundle", 30), "", false),
            ("from a folder of no lab", Signed("lab/1001", "hotfixscene.assetbundle", 30),
                Path.Combine(TempFolder, "Labs", "hotfixscene.assetbundle"), false),
        ];
        // Order counts here. The first case is taken at version 20, the second shows that an equal
        // version is still accepted, and the later 19 is refused as older. The other signed cases
        // that are refused carry 30, so age cannot be the reason.
        foreach (var (name, bytes, source, isTaken) in cases)
        {
            // Only entries logged after this point belong to the present case.
            var before = Logged.Count;
            var package = Package.Load(bytes, source);
            Assert.True(isTaken == package is not null, name);
            if (!isTaken)
            {
                var line = Assert.Single(Logged.Skip(before), entry => entry.Level >= LogLevel.Error);
                // The message names hotfixscene.assetbundle even where the bytes were made for
                // testpurpose.assetbundle, and ends with either the fixed phrase or a single word
                // without spaces.
                Assert.Matches(@"^hotfixscene\.assetbundle is not signed with a trusted key for (the place it came from|[^ ]+)\.$", line.Message);
            }
            package?.Unload(withAssets: true);
        }
    });

    [Fact]
    public void EveryPackedPackageIsSignedForThePlaceThatItLiesIn()
    {
        // The owner is worked out from the path relative to its root, and the flag tells
        // OwnerWithin which kind of root it is. A file called WebGL counts as a package although
        // it lacks the extension.
        var packages = new (string Root, bool IsProgramsOwn)[] { (Content.SiteFolder, false), (Content.PackagedFolder, true) }
            .SelectMany(root => Directory.EnumerateFiles(root.Root, "*", SearchOption.AllDirectories)
                .Where(file => file.EndsWith(Package.Extension, StringComparison.Ordinal) || Path.GetFileName(file) == "WebGL")
                .Select(file => (file, Owner: PackagePlace.OwnerWithin(Path.GetRelativePath(root.Root, file), root.IsProgramsOwn))))
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder would go unnoticed without this
        // count.
        Assert.True(packages.Count > 40, $"Only {packages.Count} packages were found.");
        Assert.All(packages, package =>
        {
            var signature = PackageSignature.Read(File.ReadAllBytes(package.file));
            // An unreadable signature gives null here and fails the comparison on the file name,
            // which is why the next line can do without a null check.
            Assert.Equal((package.Owner, Path.GetFileName(package.file)), (signature?.Identity?.Owner, signature?.Identity?.FileName));
            Assert.True(signature!.IsByAny([Content.PublicKey]), package.file);
        });
    }

    [Fact]
    public void TheRecordOfVersionsSeenIsKeptApartAndACorruptOneIsSaidAloud() => Isolated(() =>
    {
        StartClient(scene: null);
        var record = Path.Combine(App.DataFolder, SeenVersions.FolderName, SeenVersions.FileName);
        var scene = LabFile("1001", "hotfixscene.assetbundle");
        var newer = Signer.Sign(new PackageWriter("hotfixscene.assetbundle"), new PackageIdentity("lab/1001", "hotfixscene.assetbundle", 50));
        var older = Signer.Sign(new PackageWriter("hotfixscene.assetbundle"), new PackageIdentity("lab/1001", "hotfixscene.assetbundle", 40));

        // Version 50 is loaded first so that 40 has something to be older than.
        Assert.NotNull(Package.Load(newer, scene));
        Assert.True(HasLogged("There is no record of the package versions"));
        // The record is on disk as soon as the load returns, keyed by owner and file name.
        Assert.Contains("\"lab/1001/hotfixscene.assetbundle\":50", File.ReadAllText(record), StringComparison.Ordinal);
        // The preferences hold nothing that would undo it.
        Prefs.DeleteAll();
        // Still refused with the preferences emptied, so the 50 was remembered in the record file.
        Assert.Null(Package.Load(older, scene));

        // A client started on a spoilt record says so, and sets it aside for whoever looks into it.
        File.WriteAllText(record, "{\"lab/1001/hotfixscene.assetbundle\":");
        // The text just written stops after the colon and is not valid JSON. The restart makes the
        // client read the record again instead of using what it holds in memory.
        StartClient(scene: null);
        // With the spoilt record set aside, nothing remembers version 50, and the package refused
        // above now loads.
        Assert.NotNull(Package.Load(older, scene));
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("cannot be read, and is set aside", StringComparison.Ordinal));
        Assert.True(File.Exists(record + ".unreadable"));
    });
}
