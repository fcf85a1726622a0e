using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.LabKit;

/// <summary>A lab: its place in the catalogue, what stands on its bench, and what it teaches.</summary>
/// <typeparam name="TRig">The runtime that it runs on.</typeparam>
public abstract class LabUnit<TRig>(int id, LabListing listing) : IContentUnit where TRig : LabRig, new()
{
    private const int CoverWidth = 960, CoverHeight = 540;

    private TRig? rig;

    public IEnumerable<IContentUnit> FollowUps =>
    [
        new FollowUp(GetType().Name, PackStage.Derive, output => rig?.Derive(new LabOutput(output, id)), RunsInParallel: true),
        new FollowUp(GetType().Name, PackStage.Publish, ListFiles),
    ];

    public void Pack(ContentOutput output)
    {
        rig = new TRig();
        Build(rig);

        var lab = new LabOutput(output, id);
        var cover = rig.Bench.Photograph(output, rig.Cover, CoverWidth, CoverHeight);
        var book = new TeachingBook(listing.Name, cover);
        Teach(book);
        lab.Site.WriteListing(listing);
        lab.Site.WriteCover(cover);
        lab.Site.WriteTeaching(book.Draw());
        rig.Pack(lab, listing, cover);
    }

    /// <summary>Furnishes the bench, and describes the tour and the steps.</summary>
    protected abstract void Build(TRig lab);

    /// <summary>Writes the teaching pages; all of them in a row are the opening schematic.</summary>
    protected abstract void Teach(TeachingBook book);

    private void ListFiles(ContentOutput output) => VersionConfiguration.Write(new LabOutput(output, id).Files.FullPath);
}
