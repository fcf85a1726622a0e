/*
 * Each click on the button beside this component starts one routine, which swaps the button's skin
 * between two states while stepManager reports automatic operation.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Steps;

/// <summary>Makes the automatic-operation button blink for as long as automatic operation runs.</summary>
public sealed class NextStepBtn : Component
{
    private const float BlinkSeconds = 0.5f;

    public SkinImageControl? imageControl;

    protected override void Start()
    {
        imageControl ??= Get<SkinImageControl>();
        Get<Button>()?.Clicked.Add(() =>
        {
            // Otherwise a second click would leave two loops swapping the same image out of step.
            StopAllRoutines();
            StartRoutine(Blink());
        });
    }

    private IEnumerator Blink()
    {
        // IsAutomatic is first read after this wait; if it is still false then, nothing blinks.
        yield return Wait.RealSeconds(0.2f);
        while (stepManager.IsAutomatic)
        {
            yield return Wait.RealSeconds(BlinkSeconds);
            imageControl?.SetImageSprite(SkinImageControl.ImageState.点击);
            yield return Wait.RealSeconds(BlinkSeconds);
            // The condition is tested only after this, so the loop ends on this state, up to a
            // second late.
            imageControl?.SetImageSprite(SkinImageControl.ImageState.常规);
        }
    }
}
