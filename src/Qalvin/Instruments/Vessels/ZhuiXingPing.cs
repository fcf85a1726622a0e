using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Conical flask.</summary>
public sealed class ZhuiXingPing : SwirledFlask
{
    public const string PourPivot = "倒液点";

    private const float LeanPerSecond = 40;

    /// <param name="ac">Not run.</param>
    public IEnumerator TakeUp(float t, Action? ac = null) => Lift(Vector3.Up * LiftHeight, t);

    /// <summary>Lifts for half of <paramref name="t"/>, leans for the other half, and is held so for as long again.</summary>
    public IEnumerator TakeUpS(float t)
    {
        yield return TakeUp(t / 2);
        for (var leaning = Wait.Seconds(t / 2); !leaning.IsDone;)
        {
            Transform.Rotate(Vector3.Right * LeanPerSecond * Time.Delta);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(t);
    }

    public IEnumerator Pipetting(float angel) => PourDraining(angel, PourPivot, endLevel: -0.045f);

    private void Test1() => ToolScript.StartCoroutine(Shaking(3, 2));

    private void Test2() => ToolScript.StartCoroutine(TakeUpS(2));
}
