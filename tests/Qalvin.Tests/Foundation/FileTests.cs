/*
 * Tests unpacking and file writing with archives built by Archives or kept as Base64, some of them
 * damaged byte by byte. Archives that must be refused go through AssertEveryFormRefuses, which
 * tries each way of unpacking and then expects the data folder to hold the archive and nothing
 * else. The other tests unpack into Target and read the results back. Limits are set through
 * UnpackLimits.Current before the archives that exceed them are tried.
 */
using System.Buffers.Binary;
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Files;
using Qalvin.Tests.Harness;
using static Qalvin.Tests.Foundation.Archives;

namespace Qalvin.Tests.Foundation;

public sealed class FileTests : IsolatedTest
{
    /// <summary>Made with <c>zip -P pw</c>: a.txt is stored, b.txt deflated.</summary>
    private const string Encrypted = """
        UEsDBAoACQAAABuNml0L+UNWEgAAAAYAAAAFAAAAYS50eHRWfK4MGnDcaoQGfsiyXNftS7BQSwcIC/lDVhIAAAAGAAAAUEsDBBQACQAIABuNml3K
        NBABFQAAAJABAAAFAAAAYi50eHTe2LQ66gRc6cTkFmlk+4hjcl38STdQSwcIyjQQARUAAACQAQAAUEsBAh4DCgAJAAAAG42aXQv5Q1YSAAAABgAA
        AAUAAAAAAAAAAQAAAKSBAAAAAGEudHh0UEsBAh4DFAAJAAgAG42aXco0EAEVAAAAkAEAAAUAAAAAAAAAAQAAAKSBRQAAAGIudHh0UEsFBgAAAAAC
        AAIAZgAAAI0AAAAAAA==
        """;

    /// <summary>Made with <c>zip -fz</c>, which writes the records of large archives: a.txt is stored, b.txt deflated.</summary>
    private const string Zip64 = """
        UEsDBC0AAAAAAENinV0gMDo2//////////8FABQAYS50eHQBABAABgAAAAAAAAAGAAAAAAAAAGhlbGxvClBLAwQtAAAACABFYp1dyjQQAf////
        //////BQAUAGIudHh0AQAQAJABAAAAAAAACQAAAAAAAABLTEochYMIAgBQSwECHgMtAAAAAABDYp1dIDA6NgYAAAD/////BQAMAAAAAAABAAAA
        pIEAAAAAYS50eHQBAAgABgAAAAAAAABQSwECHgMtAAAACABFYp1dyjQQAQkAAAD/////BQAMAAAAAAABAAAApIE9AAAAYi50eHQBAAgAkAEAAA
        AAAABQSwYGLAAAAAAAAAAeAy0AAAAAAAAAAAACAAAAAAAAAAIAAAAAAAAAfgAAAAAAAAB9AAAAAAAAAFBLBgcAAAAA+wAAAAAAAAABAAAAUEsF
        BgAAAAACAAIAfgAAAP////8AAA==
        """;

    /// <summary>
    /// A folder below DataFolder, so that a file written beside it still shows up in a listing of
    /// DataFolder.
    /// </summary>
    private static string Target => Path.Combine(DataFolder, "app");

    private static string ArchivePath => Path.Combine(DataFolder, "a.zip");

    [Fact]
    public void AHostileArchiveWritesNothing() => Isolated(() =>
    {
        // Besides plain climbing, these cover a sibling whose name begins like the target's (app2
        // against app), an absolute path, and Windows forms, which are refused on other systems
        // too.
        string[] escapes = ["../x", @"..\x", "a/../../x", "../app2/x", Path.Combine(DataFolder, "x"), @"\x", "C:x", ".. /x"];
        // The harmless entry comes first: it must not be written either, so names have to be
        // checked before any unpacking.
        foreach (var name in escapes)
            AssertEveryFormRefuses(Of(("harmless", ""), (name, "gotcha")), reason: "leads out");
        // The folder name given to SaveZip is held to the same rule as the entry names.
        Assert.False(ZIPTools.SaveZip("../out", "", Of(("x", "")), null));
    });

    [Fact]
    public void AnArchiveThatUnpacksToMoreThanAllowedWritesNothing() => Isolated(() =>
    {
        // The limit is 1,048,576 bytes: two entries of 600,000 exceed it, while three of 200,000
        // do not and must fail for their overlap. Five entries exceed the limit of four.
        UnpackLimits.Current = new UnpackLimits { MostEntries = 4, MostBytes = 1 << 20 };
        (string Reason, byte[] Archive, PackageWriter Package)[] cases =
        [
            // Within both limits as its directory tells them, yet three entries unpack the one entry's data.
            ("overlap", WithAliases(OfZeros(("a", 200_000)), "a", "b", "c"), NewPackage(0)),
            ("bytes", OfZeros(("a", 600_000), ("b", 600_000)), NewPackage(0).Add("a", new TextAsset(new byte[1_200_000]))),
            ("entries", Of(("a", ""), ("b", ""), ("c", ""), ("d", ""), ("e", "")), NewPackage(5)),
        ];
        foreach (var (reason, bytes, writer) in cases)
        {
            AssertEveryFormRefuses(bytes, reason);
            // In a package the extra record points at the data of the manifest, an entry it has
            // even without assets.
            var packed = reason == "overlap" ? WithAliases(writer.ToBytes(), "manifest.json", "scenes/0.json") : writer.ToBytes();
            // Loading a package reports the refusal by null and a log entry, not by an exception.
            Assert.Null(Package.Load(packed));
            Assert.Contains(reason, Logged[^1].Message);
        }

        static PackageWriter NewPackage(int texts) => Enumerable.Range(0, texts)
            .Aggregate(new PackageWriter("p.assetbundle"), (writer, i) => writer.Add($"t{i}", new TextAsset($"{i}")));
    });

    [Fact]
    public void AnArchiveWithImpossibleNumbersOrNamesWritesNothing() => Isolated(() =>
    {
        // The same text is decoded twice because each array is then damaged in its own way.
        var (endless, unbounded, shortened) = (Convert.FromBase64String(Zip64), Convert.FromBase64String(Zip64), OfZeros(("a", 400)));
        var end = endless.AsSpan().IndexOf("PK\x06\x06"u8);
        endless.AsSpan(end + 24, 16).Fill(0xFF); // 2^64 - 1 entries, on this disk and in all
        var record = unbounded.AsSpan().IndexOf("PK\x01\x02"u8);
        unbounded.AsSpan(record + 20, 4).Fill(0xFF); // the packed size moves into the large-archive field, as 2^64 - 1
        // With the unpacked size given here as a plain number, the one value in the large-archive
        // field is read as the packed size.
        BinaryPrimitives.WriteUInt32LittleEndian(unbounded.AsSpan(record + 24), 6);
        // The value starts after the 46 fixed bytes, the 5 of the name and the 4 of the field's
        // tag and length, at record + 55.
        unbounded.AsSpan(record + 46 + "a.txt".Length + 4, 8).Fill(0xFF);
        // One byte longer in the header and the directory than the deflated data, whose checksum still holds.
        foreach (var (signature, offset) in new[] { (0x04034B50u, 22), (0x02014B50u, 24) })
        {
            // Finds the local header first and the directory record next; the offset leads to the
            // unpacked size in each, which goes from 400 to 401.
            var at = shortened.AsSpan().IndexOf(BitConverter.GetBytes(signature)) + offset;
            BinaryPrimitives.WriteUInt32LittleEndian(shortened.AsSpan(at), BinaryPrimitives.ReadUInt32LittleEndian(shortened.AsSpan(at)) + 1);
        }

        (string Reason, byte[] Archive)[] cases =
        [
            ("damaged", endless),
            ("damaged", unbounded),
            ("shorter", shortened),
            ("twice", Of(("a.txt", "1"), ("a.txt", "2"))),
            ("twice", Of(("a/B.txt", "1"), ("A/b.TXT", "2"))),
            ("twice", Of(("caf\u00e9", "1"), ("cafe\u0301", "2"))),
            ("twice", Of((@"a\b", "1"), ("a/b", "2"))),
        ];
        // The pairs refused as "twice" would share one file on some systems: same name, other
        // letter case, é as one character or two, and backslash for slash.
        foreach (var (reason, bytes) in cases)
            AssertEveryFormRefuses(bytes, reason);
    });

    [Fact]
    public void ArchivesMayUseBackslashesFoldersAndPasswords() => Isolated(() =>
    {
        // A trailing backslash marks a folder, an empty password counts as none, and ..a is an
        // ordinary name despite its dots.
        Assert.True(ZIPTools.UnpakeZip(Target, Of((@"声音\1.wav", "1"), (@"empty\", ""), ("a.txt", "mine"), ("..a", "")), ""));
        Assert.Equal(["..a", "a.txt", "声音/1.wav"], FilesIn(Target));
        Assert.True(Directory.Exists(Path.Combine(Target, "empty")));

        var encrypted = Convert.FromBase64String(Encrypted);
        Assert.False(ZIPTools.UnpakeZip(Target, encrypted, "wrong"));
        File.WriteAllBytes(ArchivePath, encrypted);
        ZIPTools.UnZip(ArchivePath, Target, "pw", overWrite: false);
        // Without overwriting, a.txt keeps its text while the missing b.txt is still written; this
        // also shows that the wrong password changed nothing.
        Assert.Equal(("mine", string.Concat(Enumerable.Repeat("ab", 200))), (Read("a.txt"), Read("b.txt")));
        ZIPTools.UnZip(ArchivePath, Target, "pw", overWrite: true);
        Assert.Equal("stored", Read("a.txt"));

        Assert.True(ZIPTools.UnpakeZip(Target, Convert.FromBase64String(Zip64), null));
        Assert.Equal(("hello\n", string.Concat(Enumerable.Repeat("ab", 200))), (Read("a.txt"), Read("b.txt")));
    });

    [Fact]
    public void ACorruptEntryLeavesTheEarlierFile() => Isolated(() =>
    {
        ZIPTools.UnpakeZip(Target, Of(("b", "earlier")), null);
        var bytes = Of(("a", "whole"), ("b", "damaged"));
        // Archives.Of stores entries uncompressed, so the text can be found in the bytes. Flipping
        // one bit of it breaks the checksum.
        bytes[bytes.AsSpan().IndexOf("damaged"u8)] ^= 1;

        Assert.False(ZIPTools.UnpakeZip(Target, bytes, null));
        // Damage shows up during unpacking, so a, which came before it, stays written, and b keeps
        // its earlier content.
        Assert.Equal(["a", "b"], FilesIn(Target));
        Assert.Equal("earlier", Read("b"));
    });

    [Fact]
    public void ChunkedWritesReportAndReplaceOnlyWhenWhole() => Isolated(() =>
    {
        var (path, bytes, reports) = (Path.Combine(Target, "big"), new byte[2_500_000], new List<float>());
        new Random(1).NextBytes(bytes);
        APIO.WriteText(path, "earlier");

        var host = new SceneObject("Host").Add<Host>();
        // Stopped right after its start, the write must leave the earlier file whole.
        host.StartRoutine(APIO.IWriteBytesAsync(path, bytes, 1 << 20, null)).Stop();
        Assert.Equal("earlier", Read("big"));

        Finish(APIO.IWriteBytesAsync(path, bytes, 1 << 20, reports.Add));
        Task? writing = null;
        // Posted to the main thread, so writing stays null until the wait below lets it run.
        MainThread.Post(() => writing = APIO.WriteBytesAsync(path + "2", bytes, 1 << 20, reports.Add));
        MainThread.Post(() => APIO.CopyFilesAsync(path, path + "3"));
        WaitUntil(() => writing is { IsCompletedSuccessfully: true } && File.Exists(path + "3"));

        // Chunks of 1,048,576 bytes make three steps of 2,500,000: 0.42, 0.84 and 1, once for each
        // of the two writes.
        Assert.Equal([0.42f, 0.84f, 1, 0.42f, 0.84f, 1], reports.Select(fraction => MathF.Round(fraction, 2)));
        Assert.Equal(["big", "big2", "big3"], FilesIn(Target));
        Assert.All(Directory.GetFiles(Target), file => Assert.Equal(bytes, File.ReadAllBytes(file)));
        // With true the size is in megabytes, rounded up after adding: 7.5 million bytes give 8,
        // where three files rounded singly would give 9.
        Assert.Equal((8, 15, 3), (APIO.GetFileSize(Target, true), APIO.GetFileSize(Target, false), APIO.GetFileSize(path, true)));
    });

    /// <summary>Each form takes its own failure path, and leaves nothing but the archive in the data folder.</summary>
    private void AssertEveryFormRefuses(byte[] bytes, string reason)
    {
        File.WriteAllBytes(ArchivePath, bytes);
        Exception? failure = null;

        Assert.False(ZIPTools.UnpakeZip(Target, bytes, null));
        Assert.Contains(reason, Logged[^1].Message);
        Assert.False(ZIPTools.SaveZip("app", "", bytes, null));
        // UnZip lets the exception out, where the two forms above turn it into false.
        Assert.Throws<InvalidDataException>(() => ZIPTools.UnZip(ArchivePath, Target, null, overWrite: true));
        // Returns normally despite the failure. Deletion is asked for on completion, so the
        // archive must survive this call and the next.
        ZIPTools.UnpackFiles(ArchivePath, Target, deleOnOver: true);
        Finish(APIO.Attempt(ZIPTools.IUnpackFiles(ArchivePath, Target, deleOnOver: true, null), exception =>
            failure = exception));

        Assert.IsType<InvalidDataException>(failure);
        Assert.Equal(["a.zip"], FilesIn(DataFolder));
    }

    private static string Read(string name) => File.ReadAllText(Path.Combine(Target, name));

    /// <summary>
    /// Needs no members: it exists to start a routine that the test can stop.
    /// </summary>
    private sealed class Host : Component;
}
