using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Round-bottom flask.</summary>
public sealed class YuanDiShaoPing : SwirledFlask
{
    public const string BubblesName = "paopao";

    /// <summary>The bubbles of boiling, which the step script shows.</summary>
    [NotSaved] public SceneObject? PaoPao;

    /// <summary>Takes it out sideways, towards -X.</summary>
    /// <param name="ac">Not run.</param>
    public IEnumerator TakeUp(float t, Action? ac = null) => Lift(-Vector3.Right * LiftHeight, t);

    public IEnumerator Pipetting(float angel) => PourDraining(angel, TiltPivot, endLevel: -0.1f);

    protected override void Start()
    {
        base.Start();
        PaoPao = Part(BubblesName);
    }

    protected override void ResetContents()
    {
        base.ResetContents();
        PaoPao?.SetActive(false);
    }

    private void Test() => ToolScript.StartCoroutine(Shaking(3, 2));
}
