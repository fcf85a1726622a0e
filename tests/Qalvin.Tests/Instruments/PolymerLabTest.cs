/*
 * Lets the scripted student of LabJourney answer a simulated computer: AnswerLab works the page
 * currently shown, through its field or its button, and returns false when there is no page or it
 * takes no input.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Steps.Screens;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

/// <summary>A student who can also work a simulated computer.</summary>
public abstract class PolymerLabTest : LabJourney
{
    /// <summary>The page that the screen shows, if any.</summary>
    protected static ComputerControl? Page => SceneObject.FindAll<ComputerControl>().SingleOrDefault();

    protected override bool AnswerLab()
    {
        if (Page is not { isNoOperate: false } page)
            return false;
        if (page.Transform.Find(ComputerControl.FieldName) is { } field)
        {
            // The placeholder's own text serves as the answer, so it must be what the page
            // accepts.
            Type(field, field.Require<Text>("Placeholder").Content);
            Press(Key.Enter);
            return true;
        }
        var button = page.Transform.Require<Transform>(ComputerControl.ButtonName);
        Click(button, page.isrightClick ? MouseButton.Right : MouseButton.Left);
        if (page.isdoubleclick)
            Click(button);
        return true;
    }
}
