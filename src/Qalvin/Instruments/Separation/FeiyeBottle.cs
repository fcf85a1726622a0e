/*
 * Swings the lid between two fixed local rotations through one shared routine, which runs the
 * caller's action after the swing.
 */
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Separation;

/// <summary>Waste-liquid bottle with a hinged lid.</summary>
public sealed class FeiyeBottle : EquipmentBase
{
    [NotSaved] public Transform? Cover;

    /// <summary>The lid's local rotation when it is shut.</summary>
    public static Quaternion Shut => Quaternion.Euler(-90, 0, 0);

    /// <summary>
    /// The angle of -207 lies 117 degrees beyond the shut angle of -90.
    /// </summary>
    public IEnumerator Open(Action? ac = null) => Swing(Quaternion.Euler(-207, 0, 0), ac);

    public IEnumerator Close(Action? ac = null) => Swing(Shut, ac);

    protected override void Start()
    {
        base.Start();
        Cover = Transform.Find(nameof(Cover));
    }

    private IEnumerator Swing(Quaternion rotation, Action? done)
    {
        ToolScript.ObjDoLocalRotateQuaternion(Cover, rotation, 1);
        // Matches the one-second rotation started above; a shorter wait would run the action while
        // the lid still moves.
        yield return Wait.Seconds(1);
        done?.Invoke();
    }

    private void Test() => ToolScript.StartCoroutine(Open(() => ToolScript.StartCoroutine(Close())));
}
