using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.LabEntry.Web;

/// <summary>
/// Fades its group in a while after it has got a child. A schematic that a quick load replaces at once then never flashes up.
/// </summary>
public sealed class DelayedReveal : Component
{
    private const float DelaySeconds = 1.5f, FadeSeconds = 0.3f;

    protected override void Start() => StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        var group = Owner.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        yield return Wait.Until(() => Transform.Children.Count > 0);
        yield return Wait.Seconds(DelaySeconds);
        group.FadeTo(1, FadeSeconds);
    }
}
