using Qalvin.Engine;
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

    private static string Target => Path.Combine(DataFolder, "app");

    private static string ArchivePath => Path.Combine(DataFolder, "a.zip");

    [Fact]
    public void AHostileArchiveWritesNothing() => Isolated(() =>
    {
        string[] escapes = ["../x", @"..\x", "a/../../x", "../app2/x", Path.Combine(DataFolder, "x"), @"\x", "C:x", ".. /x"];
        foreach (var name in escapes)
        {
            var bytes = Of(("harmless", ""), (name, "gotcha"));
            File.WriteAllBytes(ArchivePath, bytes);
            Exception? failure = null;

            Assert.False(ZIPTools.UnpakeZip(Target, bytes, null));
            Assert.False(ZIPTools.SaveZip("app", "", bytes, null));
            Assert.Throws<InvalidDataException>(() => ZIPTools.UnZip(ArchivePath, Target, null, overWrite: true));
            ZIPTools.UnpackFiles(ArchivePath, Target, deleOnOver: true);
            Finish(APIO.Attempt(ZIPTools.IUnpackFiles(ArchivePath, Target, deleOnOver: true, null), exception =>
                failure = exception));

            Assert.IsType<InvalidDataException>(failure);
            Assert.Equal(["a.zip"], FilesIn(DataFolder));
        }
        Assert.False(ZIPTools.SaveZip("../out", "", Of(("x", "")), null));
    });

    [Fact]
    public void ArchivesMayUseBackslashesFoldersAndPasswords() => Isolated(() =>
    {
        Assert.True(ZIPTools.UnpakeZip(Target, Of((@"声音\1.wav", "1"), (@"empty\", ""), ("a.txt", "mine"), ("..a", "")), ""));
        Assert.Equal(["..a", "a.txt", "声音/1.wav"], FilesIn(Target));
        Assert.True(Directory.Exists(Path.Combine(Target, "empty")));

        var encrypted = Convert.FromBase64String(Encrypted);
        Assert.False(ZIPTools.UnpakeZip(Target, encrypted, "wrong"));
        File.WriteAllBytes(ArchivePath, encrypted);
        ZIPTools.UnZip(ArchivePath, Target, "pw", overWrite: false);
        Assert.Equal(("mine", string.Concat(Enumerable.Repeat("ab", 200))), (Read("a.txt"), Read("b.txt")));
        ZIPTools.UnZip(ArchivePath, Target, "pw", overWrite: true);
        Assert.Equal("stored", Read("a.txt"));
    });

    [Fact]
    public void ACorruptEntryLeavesTheEarlierFile() => Isolated(() =>
    {
        ZIPTools.UnpakeZip(Target, Of(("b", "earlier")), null);
        var bytes = Of(("a", "whole"), ("b", "damaged"));
        bytes[bytes.AsSpan().IndexOf("damaged"u8)] ^= 1;

        Assert.False(ZIPTools.UnpakeZip(Target, bytes, null));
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
        host.StartRoutine(APIO.IWriteBytesAsync(path, bytes, 1 << 20, null)).Stop();
        Assert.Equal("earlier", Read("big"));

        Finish(APIO.IWriteBytesAsync(path, bytes, 1 << 20, reports.Add));
        Task? writing = null;
        MainThread.Post(() => writing = APIO.WriteBytesAsync(path + "2", bytes, 1 << 20, reports.Add));
        MainThread.Post(() => APIO.CopyFilesAsync(path, path + "3"));
        WaitUntil(() => writing is { IsCompletedSuccessfully: true } && File.Exists(path + "3"));

        Assert.Equal([0.42f, 0.84f, 1, 0.42f, 0.84f, 1], reports.Select(fraction => MathF.Round(fraction, 2)));
        Assert.Equal(["big", "big2", "big3"], FilesIn(Target));
        Assert.All(Directory.GetFiles(Target), file => Assert.Equal(bytes, File.ReadAllBytes(file)));
        Assert.Equal((8, 15, 3), (APIO.GetFileSize(Target, true), APIO.GetFileSize(Target, false), APIO.GetFileSize(path, true)));
    });

    private static string Read(string name) => File.ReadAllText(Path.Combine(Target, name));

    private sealed class Host : Component;
}
