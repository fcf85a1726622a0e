namespace Qalvin.LabEntry;

/// <summary>Takes the student from the hall into a lab and back.</summary>
public sealed partial class LoadLabSceneControl
{
    public static void RetureAppHallScenes() => RemoveAllAssetBundles();

    public static void UploadMModulesLab(string labid) => RemoveAllAssetBundles();
}
