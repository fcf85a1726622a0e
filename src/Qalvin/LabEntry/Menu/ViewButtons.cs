/*
 * Forwards view clicks to the camera and the magnifier panel.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;

namespace Qalvin.LabEntry.Menu;

/// <summary>What the menu's entries for the view do.</summary>
public sealed class ViewButtons : Component
{
    public void ReturnToStepView() => AngleControl.instance?.SetStepCamera(stepManager.stepIndex);

    /// <summary>
    /// The panel is shown first; OnClickArrowkey then runs only if the cast succeeds.
    /// </summary>
    public void ToggleMagnifier() =>
        (UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.放大视角图_横板) as SetBigCameraAngle)?.OnClickArrowkey();
}
