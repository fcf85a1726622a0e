using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Shell.Chrome;

/// <summary>Leaves its object visible only in a lab that was started from a loader lab.</summary>
public class OnLoader : Component
{
    protected override void Start() => StartRoutine(HideOutsideLoaderLabs());

    private IEnumerator HideOutsideLoaderLabs()
    {
        // Looked at once before the first step too, so that a menu does not open with buttons that go at once.
        Labidandnkcid? lab;
        while ((lab = GetDataInfo.mainJson?.labidAndnKcid) is null && !IsFromTheHall)
            yield return Wait.PhysicsStep;
        if (lab is not { jiazaiqiLabId: not 0 })
            Owner.SetActive(false);
    }

    /// <summary>No web page has handed over a key, so no sign-in state that could name a loader lab will come.</summary>
    private static bool IsFromTheHall => DataInfo.key is "";
}
