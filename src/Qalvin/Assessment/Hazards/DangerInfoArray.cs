using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;

namespace Qalvin.Assessment.Hazards;

/// <summary>A lab's hazards in order, and the decoration of their panels.</summary>
public sealed class DangerInfoArray : Asset
{
    public const string PackageName = "dangerinfo.assetbundle", AssetName = "隐患信息";

    public List<DangerInfo> List_DangerInfo = [];
    public Sprite? StartHint_Spr;

    /// <summary>Templates: the first for the start hint, the second for the explanation of a find.</summary>
    public List<SceneObject> mascots = [];

    /// <summary>For authors: gives each hazard the built-in clip at its own position.</summary>
    public void LoadAudioClip()
    {
        foreach (var (hazard, clip) in List_DangerInfo.Zip(BuiltIn.GetAll<AudioClip>("DoneHintAudio")))
            hazard.audioClip = clip;
    }

    public void UnLoadAudioClip() => List_DangerInfo.ForEach(hazard => hazard.audioClip = null);
}
