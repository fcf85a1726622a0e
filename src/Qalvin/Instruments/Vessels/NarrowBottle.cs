using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Narrow-mouth reagent bottle.</summary>
public sealed class NarrowBottle : EquipmentBase
{
    [NotSaved] public SceneObject? Cover;

    public void SetCover(bool bo) => Cover?.SetActive(bo);

    /// <summary>Takes the stopper off and follows the target's markers, in position and rotation.</summary>
    public IEnumerator Pipetting1(int targetID, float[] timeArray, params string[] posArray)
    {
        SetCover(false);
        yield return ToolScript.ObjDoMovePathR(ID, targetID, timeArray, posArray);
    }

    /// <summary>Tilts, then is back in its place and stoppered.</summary>
    public IEnumerator Pipetting2(float angel, float t)
    {
        yield return StartTilt(angel, t);
        ResetToInit();
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        SetCover(true);
    }

    protected override void Start()
    {
        base.Start();
        Cover = Part(nameof(Cover));
    }

    private void test() => ToolScript.StartCoroutine(Pipetting2(90, 3));
}
