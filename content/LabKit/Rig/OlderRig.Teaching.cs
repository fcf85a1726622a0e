/*
 * Builds the cover, with the lab's picture beside its category, name, introduction and the button
 * that begins it. Complete calls it after AddMenu, and must, because the button calls
 * order.clickSystem, which AddMenu sets.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Menu;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.Content.LabKit.Rig;

// The cover.
public sealed partial class OlderRig
{
    /// <summary>The first lab of a process begins by itself; every later one waits on its cover for the button.</summary>
    private void AddCover(LabListing listing, byte[] picture)
    {
        var cover = Canvas.Box("封面", Canvas.Theme.Page);
        // Of the width of 1136 the picture takes 672 and the gap 48, so the growing column of
        // words gets the remaining 416.
        var page = cover.Row("Page", Alignment.Center, gap: 48).Size(1136, 400);
        page.View("Picture", Texture.Decode(picture), Theme.Corner).Size(672, 378);

        var words = page.Column("Words", Alignment.Left, gap: 16).Grow();
        words.Caption("Course", $"{listing.Category} · {listing.Subcategory}").Colored(cover.Theme.Accent);
        cover.With(new CoverUI { labName = words.Label("LabName", listing.Name, size: 32).Bold().Get<Text>() });
        words.Label("Introduction", listing.Introduction).Colored(cover.Theme.Muted);
        words.Row("Buttons").Padding(0, 16, 0, 0).Button("Begin", "开始实验", icon: Icon.Play).Size(176, 48)
            .Calls(order.clickSystem!, nameof(ClickSystemBtn.OnclickBegin));
    }
}
