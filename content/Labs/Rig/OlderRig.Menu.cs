/*
 * Puts the teaching set in the canvas's top left corner and gives order a click system that starts
 * disabled.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Content.Labs.Rig;

// The in-lab menu.
public sealed partial class OlderRig
{
    private void AddMenu()
    {
        order.clickSystem = Manager(new ClickSystemBtn { Enabled = false });
        AddTeachingSet(Canvas).At(Alignment.TopLeft, 16, 16);
    }
}
