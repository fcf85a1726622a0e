using Qalvin.Foundation.Background;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.Modules;

/// <summary>Hands a lab's score to the loader lab that opened it, so that any lab can be a module as it is.</summary>
public static class ModuleRun
{
    /// <summary>The score that earns each star.</summary>
    public static IReadOnlyList<int> StarScores { get; } = [60, 75, 90];

    /// <summary>Called by both runtimes as a lab's own score goes up. It does nothing outside a loader lab.</summary>
    internal static void Report(float score)
    {
        if (!MModulesTools.MM_Enabled || LabItemControl.currentLabItemKey is not { } module)
            return;
        var shown = Math.Round((double)score, 1, MidpointRounding.AwayFromZero);
        var stars = StarScores.Count(needed => shown >= needed);
        MModulesTools.UploadLoaderGrades(shown, module);
        // Not on an object of the lab's scene, which the student may leave before the store has answered.
        IEnumeratorTool.StartCoroutine(MModulesTools.ISendLabBaseinfoToServer(new(shown, stars, module, isunlock: true)));
    }
}
