using Qalvin.Engine;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Shell.Chrome;

/// <summary>Leaves its object visible only in a lab that was started from a loader lab.</summary>
public class OnLoader : Component
{
    protected override void Start() => StartRoutine(HideOutsideLoaderLabs());

    private IEnumerator HideOutsideLoaderLabs()
    {
        Labidandnkcid? lab;
        do
            yield return Wait.PhysicsStep;
        while ((lab = GetDataInfo.mainJson?.labidAndnKcid) is null);
        if (lab.jiazaiqiLabId == 0)
            Owner.SetActive(false);
    }
}
