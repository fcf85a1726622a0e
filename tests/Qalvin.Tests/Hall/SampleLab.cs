using Qalvin.Authoring.Modelling;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;

namespace Qalvin.Tests.Hall;

/// <summary>A lab on a test's own site that can be listed and downloaded, though not entered.</summary>
internal sealed class SampleLab(string siteFolder, int id)
{
    public static readonly string[] Files = ["first.bin", "second.bin", "third.bin"];

    private readonly LabSite site = new Site(siteFolder).Lab(id);

    public string DeviceFolder => Path.Combine(App.DataFolder, "LabAssets", $"{id}");

    public SampleLab Publish(LabListing listing)
    {
        site.WriteListing(listing);
        var cover = new Artwork(640, 360, Color.Hex(0x35536B)).Text(listing.Name, 320, 180, 32, Color.White);
        site.WriteCover(cover.ToTexture().EncodePng());
        Directory.CreateDirectory(site.PackageFolder);
        foreach (var file in Files)
            Change(file, edition: 1);
        return this;
    }

    /// <summary>Gives a file other content, or with edition 0 withdraws it.</summary>
    public void Change(string file, byte edition)
    {
        var path = Path.Combine(site.PackageFolder, file);
        if (edition == 0)
            File.Delete(path);
        else
            File.WriteAllBytes(path, [.. Enumerable.Repeat(edition, 600_000)]);
        VersionConfiguration.Write(site.PackageFolder);
    }
}
