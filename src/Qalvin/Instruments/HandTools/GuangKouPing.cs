using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Wide-mouth bottle of a solid reagent, which is taken out with its spatula.</summary>
public sealed class GuangKouPing : EquipmentBase
{
    public const string CoverName = "cover";

    /// <summary>The spatula's markers: outside the mouth, and down in the reagent.</summary>
    public const string SpatulaOut = "药勺pos0", SpatulaIn = "药勺pos1";

    public const float LiftHeight = 0.13f;

    public SceneObject? Cover;
    public Sao? Sao;

    /// <summary>How the bottle is turned in the world once it has been taken up.</summary>
    public static Quaternion Tipped => Quaternion.Euler(0, 270, -45);

    public void SetCover(bool bo) => Cover?.SetActive(bo);

    /// <summary>Lifts the bottle, then tips it.</summary>
    public IEnumerator TakeUp(float t)
    {
        ToolScript.ObjDoMove(Transform, t / 2, Transform.Position + Vector3.Up * LiftHeight);
        yield return Wait.Seconds(t / 2);
        ToolScript.ObjDoRotateQuaternion(Transform, Tipped, t / 2);
        yield return Wait.Seconds(t / 2);
    }

    /// <summary>Opens the bottle, dips the spatula and draws it out again.</summary>
    /// <param name="ac">Runs when the spatula reaches the reagent, in place of showing the reagent on it.</param>
    /// <param name="isReturn">Puts the bottle back afterwards, stoppered.</param>
    public IEnumerator TakeDrug(Action? ac = null, bool isReturn = true)
    {
        const float Dip = 1, Pause = 0.3f, Draw = 0.8f;
        var spatula = Sao ?? throw new InvalidOperationException($"{this} has no spatula.");
        SetCover(false);
        ToolScript.ObjSetPos(spatula.ID, ID, SpatulaOut);
        ToolScript.WaitFor(Dip, ac ?? (() => spatula.ShowDrug(true)));
        yield return ToolScript.ObjDoMovePathR(spatula.ID, ID, [Dip, Pause, Draw], [SpatulaIn, SpatulaIn, SpatulaOut]);
        if (isReturn)
            ResetToInit();
    }

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public void Test() => ToolScript.StartCoroutine(TakeDrug());

    public override void ResetToInit()
    {
        base.ResetToInit();
        SetCover(true);
    }

    protected override void Start()
    {
        base.Start();
        Cover ??= Part(CoverName);
    }
}
