using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Separation;

/// <summary>Pipette gun. It takes tips from the scene's tip box and discharges into the scene's waste bottle.</summary>
public sealed class Pipette : EquipmentBase
{
    public const string TipName = "枪头";
    public const string PlungerName = "bar";
    public const int TipBoxID = 6527;
    public const string AboveTips = "移液枪pos1";
    public const string InTips = "移液枪pos2";
    public const int WasteBottleID = 5359;
    public const string OverWaste = "移液枪pos";

    private const float StrokeTime = 1.5f;

    [NotSaved] public Transform? head;
    [NotSaved] public Transform? bar;

    /// <summary>The plunger's local position at rest.</summary>
    public static Vector3 Released => new(0, 0.06724736f, 0);

    public static Vector3 Pressed => new(0, 0.0543f, 0);

    /// <summary>Goes in by way of two markers, works the plunger and comes out to the first marker.</summary>
    /// <param name="ac">Runs as the plunger starts to come back up: the moment of drawing.</param>
    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => WorkAt(targetID, posArray, null, ac);

    /// <inheritdoc cref="Pipetting" path="/summary"/>
    /// <param name="ac">Runs as the plunger starts to go down: the moment of dispensing.</param>
    public IEnumerator Tapping(int targetID, Action? ac, params string[] posArray) => WorkAt(targetID, posArray, ac, null);

    /// <summary>One stroke; the actions run as it starts down and as it starts up.</summary>
    public IEnumerator PressBar(Action? ac0 = null, Action? ac1 = null)
    {
        yield return MovePlunger(Pressed, ac0);
        yield return MovePlunger(Released, ac1);
    }

    public IEnumerator ChangeHead(Action? ac = null)
    {
        const float Leg = 1.8f;
        head?.Owner.SetActive(false);
        Required<Transform>(TipBoxID);
        yield return ToolScript.IE_ObjDoMovePath(ID, TipBoxID, Leg, AboveTips, InTips);
        head?.Owner.SetActive(true);
        yield return MoveTo(TipBoxID, AboveTips, Leg);
        ac?.Invoke();
    }

    public IEnumerator DischargeLiquid()
    {
        var waste = Required<FeiyeBottle>(WasteBottleID);
        ToolScript.StartCoroutine(waste.Open());
        yield return MoveTo(WasteBottleID, OverWaste, 2);
        yield return ToolScript.StartCoroutine(PressBar());
        yield return Wait.Seconds(0.5f);
        yield return ToolScript.StartCoroutine(waste.Close());
        ResetPose();
    }

    protected override void Start()
    {
        base.Start();
        (head, bar) = (Transform.Find(TipName), Transform.Find(PlungerName));
    }

    private IEnumerator WorkAt(int targetID, string[] markers, Action? pressing, Action? releasing)
    {
        if (markers is not [var above, var inside, ..])
            throw new ArgumentException($"{this} needs one marker above the vessel and one inside it.", nameof(markers));
        yield return ToolScript.IE_ObjDoMovePath(ID, targetID, 1.2f, above, inside);
        yield return ToolScript.StartCoroutine(PressBar(pressing, releasing));
        yield return Wait.Seconds(0.6f);
        yield return MoveTo(targetID, above, 1);
    }

    private Wait MovePlunger(Vector3 position, Action? starting)
    {
        starting?.Invoke();
        ToolScript.ObjDoLocalMove(bar, StrokeTime, position);
        return Wait.Seconds(StrokeTime);
    }

    private Wait MoveTo(int targetID, string marker, float seconds)
    {
        ToolScript.ObjDoMove(Transform, targetID, marker, seconds);
        return Wait.Seconds(seconds);
    }
}
