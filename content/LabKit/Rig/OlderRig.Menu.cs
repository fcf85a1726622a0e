using Qalvin.Assessment.Feedback;
using Qalvin.Authoring;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.LabKit.Rig;

// The in-lab menu.
public sealed partial class OlderRig
{
    /// <summary>Degrees; in the magnifier's small picture that is about three times the size on the screen.</summary>
    private const float MagnifiedView = 3;

    /// <summary>The last thing on the canvas but the cover and the panels.</summary>
    private void AddMenu(LabListing listing)
    {
        var menu = new MenuFrame(Canvas, listing, AddTeachingSet);
        order.clickSystem = menu.Modes;
        if (order.stepManager is { } steps)
            menu.Connect(steps);
        Viewer.Camera.Owner.Child("viewCamera").Add(new Camera { Enabled = false, FieldOfView = MagnifiedView });
        Manager(new PostScreenshotReport());
    }
}
