/*
 * Each ButtonTools adds itself at its Start and reports here from OnChecked, whereupon the group
 * unchecks the other members.
 */
using Qalvin.Engine;

namespace Qalvin.Foundation.Widgets;

/// <summary>Keeps at most one of its check buttons checked.</summary>
public sealed class ButtonGroup : Component
{
    public List<ButtonTools> list_buttonTools = [];

    public void AddbuttonTools(ButtonTools buttonTools)
    {
        if (!list_buttonTools.Contains(buttonTools))
            list_buttonTools.Add(buttonTools);
    }

    public void OnOneBtnClick(ButtonTools buttonTools)
    {
        if (!buttonTools.ischecked)
            return;
        // OnNotChecked does not report back to the group, so this loop cannot re-enter itself.
        foreach (var other in list_buttonTools.Where(member => member != buttonTools))
            other.OrNull()?.OnNotChecked();
    }
}
