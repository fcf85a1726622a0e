/*
 * Swings the two latches in opposite directions, then hides them together with the lid; a reset
 * shows all three again and returns the latches to zero rotation.
 */
using Qalvin.Engine;

namespace Qalvin.Instruments.Machines;

/// <summary>Feeding box, whose lid is held by two latches.</summary>
public sealed class ShuLiaoHe : EquipmentBase
{
    [NotSaved] public Transform? Cover;
    [NotSaved] public Transform? Bar1;
    [NotSaved] public Transform? Bar2;

    public IEnumerator Open()
    {
        const float Swing = 60, Seconds = 0.8f;
        Turn(Bar1, new Vector3(0, 0, -Swing), Seconds);
        Turn(Bar2, new Vector3(0, 0, Swing), Seconds);
        // Outlasts the 0.8-second swing by 0.2 seconds, so the latches finish turning before they
        // vanish.
        yield return Wait.Seconds(1);
        ShowLid(false);
        yield return Wait.Frame;
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        ShowLid(true);
        Bar1?.LocalRotation = Quaternion.Identity;
        Bar2?.LocalRotation = Quaternion.Identity;
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public void Test() { }

    protected override void Start()
    {
        base.Start();
        (Cover, Bar1, Bar2) = (Transform.Find(nameof(Cover)), Transform.Find(nameof(Bar1)), Transform.Find(nameof(Bar2)));
    }

    /// <summary>
    /// Switches the latches along with the lid; a part that is null is skipped.
    /// </summary>
    private void ShowLid(bool isShown) => Array.ForEach([Cover, Bar1, Bar2], part => part?.Owner.SetActive(isShown));
}
