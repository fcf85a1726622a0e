using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.Vessels;

/// <summary>Test tube with a hinged stopper. Its liquid is its mesh's second material, and stays through a reset.</summary>
public sealed class Tube : LiquidVessel
{
    public const string CoverName = "盖子";

    [NotSaved] public Transform? cover;

    /// <summary>Multiplies the liquid's opacity.</summary>
    public float AlphaScale
    {
        set => water?.SetFloat(LiquidMaterial.AlphaScale, value);
    }

    public void TakeCover(bool isOpen) => cover?.LocalEulerAngles = new Vector3(0, 0, isOpen ? 254.73f : 0);

    /// <summary>Opens the stopper and lifts the tube.</summary>
    /// <param name="ac">Not run.</param>
    public IEnumerator TakeUp(float t, Action? ac = null)
    {
        TakeCover(true);
        yield return Lift(Vector3.Up * 0.1f, t);
    }

    /// <summary>The duration comes first here, and the colour stays.</summary>
    public IEnumerator WaterRise(float t, float value, Action? ac = null)
    {
        yield return Wait.Frame;
        yield return MoveLevel(value, t);
        ac?.Invoke();
        yield return Wait.Frame;
    }

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    protected override void Start()
    {
        base.Start();
        (Water, water) = (Transform, Get<Renderer>()?.Materials.ElementAtOrDefault(1));
        cover = Transform.Find(CoverName);
    }

    protected override void ResetContents()
    {
        TakeCover(false);
        AlphaScale = 0.13f;
    }
}
