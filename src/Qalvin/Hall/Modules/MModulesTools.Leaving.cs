using Qalvin.LabEntry;

namespace Qalvin.Hall.Modules;

public static partial class MModulesTools
{
    /// <summary>Leaves the running lab: for the loader lab while one is open, or else for the hall.</summary>
    public static void LeaveLab()
    {
        if (MM_Enabled)
            LoadLabSceneControl.UploadMModulesLab(CurrentLoaderLabID);
        else
            LoadLabSceneControl.RetureAppHallScenes();
    }
}
