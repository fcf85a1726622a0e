using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Matchbox with a sliding drawer and one match to strike.</summary>
public sealed class MatchStickBox : EquipmentBase
{
    public const string DrawerName = "盒子", DrawerShut = "Pos_盒子", DrawerOpen = "Pos_盒子1";
    public const string StrikeStart = "擦火柴pos0", StrikeEnd = "擦火柴pos1";

    /// <summary>On the box, where the match is held once it is out; on what is to be lit, where it is held burning.</summary>
    public const string MatchPlace = "火柴pos";

    /// <summary>On what is to be lit: where the box is held for the strike.</summary>
    public const string BoxPlace = "火柴盒pos";

    /// <summary>A <see cref="MatchStick"/>.</summary>
    public EquipmentBase? Stick;

    [NotSaved] public Transform? drawer;
    [NotSaved] public int drawerID;

    /// <summary>Takes the match out, strikes it and holds it to the target, in five seconds.</summary>
    public IEnumerator TakeStick(int targetID)
    {
        const float Slide = 0.5f, Carry = 0.8f, Strike = 0.3f, Flare = 0.5f;
        var match = Stick as MatchStick ?? throw new InvalidOperationException($"{this} holds no match.");

        yield return Go(ToolScript.ObjDoMove, drawerID, ID, DrawerOpen, Slide);
        match.Transform.SetParent(null);
        yield return Go(ToolScript.ObjDoMove, match.ID, ID, MatchPlace, Carry);
        yield return Go(ToolScript.ObjDoMove, drawerID, ID, DrawerShut, Slide);
        yield return Go(ToolScript.ObjDoMoveRQuaternion, ID, targetID, BoxPlace, Carry);
        yield return Go(ToolScript.ObjDoMoveR, match.ID, ID, StrikeStart, Carry);
        yield return Go(ToolScript.ObjDoMoveR, match.ID, ID, StrikeEnd, Strike);
        match.SetFire(true);
        yield return Wait.Seconds(Flare);
        yield return Go(ToolScript.ObjDoMoveR, match.ID, targetID, MatchPlace, Carry);
        yield return Wait.Frame;
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        Stick?.ResetToInit();
    }

    protected override void Start()
    {
        base.Start();
        drawer = Transform.Find(DrawerName);
        drawerID = IDOf(drawer);
    }
}
