using Qalvin.Engine;

namespace Qalvin.Scene.Behaviours;

/// <summary>The parameters of an animation event, as an asset that a lab's clips carry to its script.</summary>
public sealed class AnimEventParamSO : Asset
{
    public string EventName = "";
    public string P_string = "";
    public float P_float;
    public int P_int;
    public Asset? P_Object;
}
