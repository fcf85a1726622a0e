using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Behaviours;

/// <summary>Keeps a camera at the height of a liquid's surface, for reading the meniscus.</summary>
public sealed class CameraTraceLevel : Component
{
    /// <summary>The camera's height above the surface, in metres.</summary>
    public float Cha;

    /// <summary>When unset, the first camera on or beneath this object.</summary>
    public Transform? MainCamera;

    /// <summary>The liquid's material slot on <see cref="Target"/>.</summary>
    public int matID;

    /// <summary>The liquid object.</summary>
    public SceneObject? Target;

    private Material? mat;

    public Material? Mat => mat ??= Target?.Get<Renderer>()?.Materials.ElementAtOrDefault(matID);

    public void Tracing()
    {
        if (!MainCamera.Exists() || !Target.Exists() || Mat is not { } liquid)
            return;
        var surface = Target.Transform.Position.Y + liquid.GetFloat(LiquidMaterial.Level);
        MainCamera.Position = MainCamera.Position with { Y = surface + Cha };
    }

    public IEnumerator IE_Tracing(float time)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            Tracing();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    public IEnumerator IE_Tracing(Func<bool> func)
    {
        while (func())
        {
            Tracing();
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    protected override void Start() => MainCamera ??= Owner.GetInChildren<Camera>()?.Transform;

    protected override void Update() => Tracing();
}
