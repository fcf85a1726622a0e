/*
 * Tests the two checks that can stop a package before its content is unpacked: the gate, which
 * judges signature and source, and the limits on picture sizes. Both are set through static
 * members, so a test installs its own and Dispose puts the defaults back. The nested Gate records
 * what it was asked and gives the answer that the test has chosen, where null means accepted.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Tests.Packages;

public sealed class PackageGateTests : PackageTest
{
    /// <summary>
    /// Resets the shared settings before the base class cleans up; a gate or limit left behind
    /// could refuse the packages of a later test.
    /// </summary>
    public override void Dispose()
    {
        (PackageGate.Current, UnpackLimits.Current) = (null, new());
        base.Dispose();
    }

    [Fact]
    public void TheGateJudgesASignatureAndWhereItCameFromBeforeAnythingElseIsRead()
    {
        var gate = new Gate();
        PackageGate.Current = gate;
        var signer = PackageSigner.Create();
        var signed = signer.Sign(NewPackage().Add("code", new TextAsset("x")), new PackageIdentity("lab/7", "test.assetbundle", 5));
        // The archive in front of the signature is ruined: only the gate's words may be logged for it.
        var ruined = signed.ToArray();
        // Zeroes everything but the last 400 bytes, where the signature lies. A loader that read
        // the archive first would log its own error beside the gate's refusal.
        Array.Fill(ruined, (byte)0, 0, ruined.Length - 400);

        gate.Answer = "refused";
        Assert.Null(Package.Load(ruined, "place"));
        Assert.Equal(["refused"], Logged.Select(entry => entry.Message));
        Assert.Equal(("place", new PackageIdentity("lab/7", "test.assetbundle", 5)), (gate.Source, gate.Seen?.Identity));
        Assert.False(gate.Seen!.IsByAny([signer.PublicKey]));

        gate.Answer = null;
        Assert.Equal("x", Package.Load(signed, "place")?.Get<TextAsset>("code")?.Text);
        Assert.True(gate.Seen!.IsByAny(["no key", signer.PublicKey]));
        Assert.False(gate.Seen.IsByAny([PackageSigner.Create().PublicKey]));
        Assert.NotNull(Package.Load(NewPackage().ToBytes(), "unsigned"));
        // An unsigned package still reaches the gate, with a null signature, and here the gate
        // lets it pass.
        Assert.Null(gate.Seen);
    }

    /// <summary>
    /// In the first case one picture has 2048 × 2048 = 4194304 pixels, over the limit of 1048576.
    /// In the second each has exactly 1048576, which is allowed; p0 to p3 reach the package limit
    /// of 4194304, and p4 exceeds it.
    /// </summary>
    [Theory]
    [InlineData(1, 2048, "The picture p0 is 2048 × 2048, more than the 1048576 pixels that one picture may have.")]
    [InlineData(16, 1024, "With the picture p4, its pictures have more than the 4194304 pixels that one package may have.")]
    public void PicturesAreCountedFromTheirHeadersBeforeAnyIsDecoded(int count, int side, string refusal)
    {
        var package = NewPackage();
        for (var i = 0; i < count; i++)
            package.Add($"p{i}", Texture.Paint(side, side, canvas => canvas.Clear(SkiaSharp.SKColors.White)));
        var bytes = package.ToBytes();
        UnpackLimits.Current = new UnpackLimits { MostPicturePixels = 1024 * 1024, MostPackagePixels = 4 * 1024 * 1024 };

        // Taken after the pictures are painted and packed, so that the difference holds the cost
        // of the refused load alone.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Null(Package.Load(bytes));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        var error = Assert.Single(Logged, entry => entry.Level >= LogLevel.Error);
        Assert.EndsWith(refusal, error.Message, StringComparison.Ordinal);
        // One decoded picture alone would take 4 MB.
        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes were allocated.");
    }

    private sealed class Gate : PackageGate
    {
        public string? Answer { get; set; }

        public PackageSignature? Seen { get; private set; }

        public string? Source { get; private set; }

        public override string? Refuse(PackageSignature? signature, string source)
        {
            (Seen, Source) = (signature, source);
            return Answer;
        }
    }
}
