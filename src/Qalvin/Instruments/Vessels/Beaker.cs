using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Beaker, which can hold a solid and show bubbles.</summary>
public sealed class Beaker : SolidVessel
{
    public const string SolidName = "yao";
    public const string BubblesName = "气泡";

    [NotSaved] public Transform? yao;
    [NotSaved] public Transform? QiPao;

    protected override SceneObject? Solid => yao?.Owner;

    public IEnumerator WaterRise(float value, float t, int cid) => Rise(value, t, cid, arrived: null, waitsAFrame: true);

    /// <summary>Pours down to the target level, about the pivot's backward axis, and ends at the second place.</summary>
    public IEnumerator Pipetting1(float angel, float time, float target)
    {
        StartTilt(angel, time - Rest, isBackward: true);
        yield return Wait.Seconds(Rest);
        Drain(target, time - 2 * Rest);
        yield return Wait.Seconds(time - Rest);
        ResetToSecendPos();
    }

    public void ShowPao(bool bo) => QiPao?.Owner.SetActive(bo);

    public void ShowDrug(Vector3 scale, float time)
    {
        ShowDrug();
        ToolScript.ObjDoLocalScale(yao, scale, time);
    }

    protected override void Start()
    {
        base.Start();
        (yao, QiPao) = (Transform.Find(SolidName), Transform.Find(BubblesName));
    }

    protected override void ResetContents()
    {
        base.ResetContents();
        ShowPao(false);
    }
}
