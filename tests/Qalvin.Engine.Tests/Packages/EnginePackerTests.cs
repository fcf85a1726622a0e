/*
 * Tests when the packer runs its content units and what it leaves in the site folder. Each test
 * wraps lambdas in Unit and hands them to the Pack helper, which packs into the test's own folder;
 * calling it again shows whether the earlier result still counts as current. If it does, no unit
 * runs. If not, the units run again, and values made earlier come from the output's cache.
 */
using System.Threading;
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Packages;

namespace Qalvin.Engine.Tests.Packages;

public sealed class EnginePackerTests : PackageTest
{
    /// <summary>
    /// Counted with Interlocked, as the packings run on several threads.
    /// </summary>
    private int runs;

    [Fact]
    public void PacksOnlyAfterAChangeAndTouchesOnlyWhatDiffers()
    {
        var voicesMade = 0;
        void Lab(ContentOutput output)
        {
            output.Site["lab"].Write("table.txt", "steps");
            // The cache finds the voice by its name and the listed values, so the second run need
            // not make it again. The counter doubles as the content.
            output.Site["lab"].Write("voice.wav", output.Cache.Get("voice", ["你好", 1.5f], () => [(byte)++voicesMade]));
        }
        var packed = Pack(new Unit(Lab), new Unit(output => output.Site["old/lab"].Write("x", "x")));
        var (table, voice) = (Path.Join(packed.SiteFolder, "lab/table.txt"), Path.Join(packed.SiteFolder, "lab/voice.wav"));
        var voiceWritten = File.GetLastWriteTimeUtc(voice);
        // This unit would fail the test if it ran, so the packer must decide beforehand that the
        // result is current.
        Assert.True(Pack(new Unit(_ => Assert.Fail("Nothing has changed."))).WasCurrent);

        File.WriteAllText(table, "spoilt");
        string[] published = [];
        // Listed first but in the Publish stage: it has to run after Lab, when the folder that is
        // no longer written has gone.
        var publisher = new Unit(_ => published = Directory.GetDirectories(packed.SiteFolder), PackStage.Publish);
        var again = Pack(publisher, new Unit(Lab));

        Assert.Equal(packed, again);
        // The spoilt table is restored, the voice is made only once, and its file keeps its time
        // because its content did not differ.
        Assert.Equal(("steps", 1, voiceWritten), (File.ReadAllText(table), voicesMade, File.GetLastWriteTimeUtc(voice)));
        Assert.Equal("lab", Path.GetFileName(Assert.Single(published)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedPackingIsNeverTakenForCurrent(bool inParallel)
    {
        var unit = new Unit(output => output.Site.Write("same.txt", "text"), RunsInParallel: inParallel);

        // The same unit given twice writes the same path twice.
        Assert.Contains("same.txt is written twice", Assert.Throws<PackingException>(() => Pack(unit, unit)).Message);
        // The failed attempt must leave no mark of success, or this call would skip the work.
        Assert.False(Pack(unit).WasCurrent);
    }

    [Fact]
    public async Task PackingsAtOnceTakeTurns()
    {
        var unit = new Unit(output =>
        {
            Interlocked.Increment(ref runs);
            // The large asset keeps the first packing busy while the others arrive.
            output.Site["UpLoad/Labs/7/Android"].Write(NewPackage().Add("large", new TextAsset(new byte[8_000_000])));
        });

        var results = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => Pack(unit))));

        // The packings that waited find the result current and return it, all with the same public
        // key.
        Assert.Equal(1, runs);
        Assert.Single(results.DistinctBy(result => result.PublicKey));
    }

    [Fact]
    public void UnchangedCodeKeepsItsSignedBytesAndChangedCodeAlwaysANewerVersion()
    {
        var (signer, files, content) = (PackageSigner.Create(), new List<byte[]>(), "");
        // The cache passed to Sign carries the earlier signed bytes from one packing to the next.
        void Sign(ContentOutput output) =>
            files.Add(signer.Sign(NewPackage().Add("code", new TextAsset(content)), "lab/7", output.Cache));
        PackageIdentity? Identity(int file) => Package.Load(files[file])!.SignedAs(signer.PublicKey);

        // A stray file makes each packing run again.
        foreach (var next in new[] { "x", "x", "y", "x" })
        {
            content = next;
            File.WriteAllText(Path.Join(Pack(new Unit(Sign)).SiteFolder, $"stray{files.Count}"), "");
        }

        // The first two packings sign the same content. Signing afresh would raise the version and
        // change the bytes.
        Assert.Equal(files[0], files[1]);
        Assert.Equal(("lab/7", NewPackage().Name), (Identity(1)!.Owner, Identity(1)!.FileName));
        // Code that goes back to what it was is newer all the same, or a device that ran the change would refuse it.
        Assert.True(Identity(1)!.Version < Identity(2)!.Version && Identity(2)!.Version < Identity(3)!.Version);
    }

    private PackedContent Pack(params Unit[] units) => Packer.Pack(GetType().Assembly, Folder, units);

    private sealed record Unit(Action<ContentOutput> Write, PackStage Stage = PackStage.Author, bool RunsInParallel = false)
        : IContentUnit
    {
        public void Pack(ContentOutput output) => Write(output);
    }
}
