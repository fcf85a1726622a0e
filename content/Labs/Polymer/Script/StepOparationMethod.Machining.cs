/*
 * Takes the bar through the saw and the notching machine, and the blank through the mill, by
 * coroutines that wait for one motion to end before the next begins. The bar's routines run
 * LoadSaw, CutSprue, LoadNotcher, CutNotch; the blank's run LoadMill, PowerMill, MillFirstSide,
 * MillSecondSide. That order matters, because a routine starts from the pose, the clamp and the
 * power that the one before it left. The notcher and the mill share Cut, which removes waste as a
 * blade comes near it, and the saw shares the chips object with them.
 */
using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Machines;
using Qalvin.Steps;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// The saw, the notching machine and the dumbbell cutter.
public sealed partial class StepOparationMethod
{
    [ObjID(Ids.Saw)] private QieGeJi saw = null!;
    [ObjID(QieGeJi.HeadID)] private Transform sawHead = null!;
    [ObjID(Ids.SawSeat)] private Transform sawSeat = null!;
    [ObjID(Ids.Notcher)] private QueKouJi notcher = null!;
    [ObjID(QueKouJi.BladeID)] private Transform notchBlade = null!;
    [ObjID(Ids.Slide)] private Transform slide = null!;
    [ObjID(Ids.SlideEnd)] private Transform slideEnd = null!;
    [ObjID(Ids.NotchSeat)] private Transform notchSeat = null!;
    [ObjID(Ids.Mill)] private YaLingJi mill = null!;
    [ObjID(YaLingJi.BladeID)] private Transform millBlade = null!;
    [ObjID(YaLingJi.CarriageID)] private Transform carriage = null!;
    [ObjID(Ids.MillSeat)] private Transform millSeat = null!;
    /// <summary>
    /// One chip effect serves the three machines: ThrowChips moves it to the cut and shows it, and
    /// the cutting routine must hide it again.
    /// </summary>
    [ObjID(Ids.Chips)] private Transform chips = null!;

    /// <summary>Where the blank is turned, clear of the clamp.</summary>
    private Vector3 BeforeClamp => millSeat.Position - Vector3.UnitZ * 0.065f;

    /// <summary>Carries a specimen back to its place on the mat.</summary>
    private static IEnumerator PutDown(Transform specimen)
    {
        // The start pose comes from the specimen's StepItem, so the mat needs no marker of its
        // own.
        var item = specimen.Owner.GetOrAdd<StepItem>();
        yield return specimen.CarryTo(item.StartPostion, item.StartRotation, seconds: 1.3f, arch: 0.1f);
    }

    private static IEnumerator AskWidth() => Ask("缺口处的剩余宽度：", "mm", Recipe.RemainingWidth);

    private IEnumerator LoadSaw() => Bring(bar, sawSeat);

    private IEnumerator CutSprue()
    {
        // Seconds from the start of the saw's motion until chips appear. It is matched to QieGe by
        // time alone, so a change to that motion needs a new value here.
        const float UntilContact = 2.6f;
        // The head's raised position has to be read before the cut lowers it, as it is the goal of
        // the way back.
        var (raised, sprue) = (sawHead.LocalPosition, Part(bar, Names.Sprue));
        saw.SwitchPower(true);
        // Started without waiting, so that the chips can appear partway through the cut; the later
        // yield on this handle waits for the rest.
        var cutting = StartRoutine(saw.QieGe());
        yield return Wait.Seconds(UntilContact);
        ThrowChips(sawSeat.Parent?.Position ?? bar.Position);
        yield return cutting;
        chips.Owner.SetActive(false);
        sprue.MoveLocalTo(Vector3.UnitX * 0.015f, 0.4f);
        sawHead.MoveLocalTo(raised, 1.5f);
        // Equal to the head's 1.5 seconds of travel, so the saw goes off once the head is up. The
        // sprue's slide of 0.4 seconds is over by then.
        yield return Wait.Seconds(1.5f);
        saw.SwitchPower(false);
        yield return Wait.Seconds(0.6f);
        sprue.Owner.SetActive(false);
        // The bar stays on the table, in view, for the student to take on to the notching machine.
    }

    private IEnumerator LoadNotcher() => Bring(bar, notchSeat);

    private IEnumerator CutNotch()
    {
        // Distance from the blade's position, in world units, within which a piece of waste counts
        // as cut.
        const float BladeReach = 0.0315f;
        // Read before the feed moves the slide, because the second pass returns to it.
        var front = slide.Position;
        yield return notcher.SwitchPower(true);
        yield return Cut(bar, notchSeat, notchBlade, BladeReach, slide.CarryTo(slideEnd, seconds: 3, arch: 0));
        // The way back goes through Cut too, so that the bar stays attached to its seat. Pieces
        // hidden on the way out are skipped.
        yield return Cut(bar, notchSeat, notchBlade, BladeReach, slide.CarryTo(front, slide.Rotation, seconds: 2, arch: 0));
        yield return notcher.SwitchPower(false);
        yield return Wait.Seconds(1);
        yield return PutDown(bar);
    }

    private IEnumerator LoadMill()
    {
        // The blank stops short of the clamp, already turned as the seat is, and Clamp then slides
        // it straight in.
        yield return blank.CarryTo(BeforeClamp, millSeat.Rotation, seconds: 1.3f, arch: 0.08f);
        yield return Clamp();
    }

    private IEnumerator PowerMill()
    {
        yield return mill.SwitchPower(true);
        yield return Wait.Seconds(0.8f);
    }

    private IEnumerator MillFirstSide()
    {
        yield return MillAndRelease();
        // MillAndRelease has left the blank in front of the clamp, where half a turn about Y
        // brings the other side to the blade.
        yield return blank.CarryTo(BeforeClamp, blank.Rotation * Quaternion.Euler(0, 180, 0), arch: 0.01f);
        yield return Clamp();
        // MillAndRelease switched the mill off, and the next step starts cutting without switching
        // it on.
        yield return mill.SwitchPower(true);
    }

    private IEnumerator MillSecondSide()
    {
        yield return MillAndRelease();
        yield return PutDown(blank);
    }

    private IEnumerator Clamp()
    {
        // Keeps the blank's own rotation, not the seat's, or the half turn between the two sides
        // would be undone.
        yield return blank.CarryTo(millSeat.Position, blank.Rotation, seconds: 0.6f, arch: 0);
        yield return mill.JiaJu(true);
        yield return mill.LuoGan(true);
    }

    /// <summary>
    /// Expects a clamped blank and a running mill. It feeds forward and back, then undoes the
    /// set-up in reverse: power, LuoGan, JiaJu, and last the blank out to BeforeClamp.
    /// </summary>
    private IEnumerator MillAndRelease()
    {
        const float BladeReach = 0.007f;
        var front = carriage.Position;
        yield return Cut(blank, millSeat, millBlade, BladeReach, mill.QieGe());
        yield return Cut(blank, millSeat, millBlade, BladeReach, carriage.CarryTo(front, carriage.Rotation, arch: 0));
        yield return mill.SwitchPower(false);
        yield return mill.LuoGan(false);
        yield return mill.JiaJu(false);
        yield return blank.CarryTo(BeforeClamp, blank.Rotation, seconds: 0.6f, arch: 0);
    }

    /// <summary>Holds a specimen on its seat during a feed, and takes off the waste that the blade reaches.</summary>
    private IEnumerator Cut(Transform specimen, Transform seat, Transform blade, float reach, IEnumerator feed)
    {
        const float ChipSeconds = 0.6f;
        var (home, waste) = (specimen.Parent, Part(specimen, Names.Waste).Children);
        // As a child of the seat, the specimen follows it wherever the feed takes it. The former
        // parent is put back at the end.
        specimen.SetParent(seat);
        var quiet = Time.Now;
        // Polls the feed frame by frame instead of yielding on it, since the distance to the blade
        // has to be tested while things move.
        for (var feeding = StartRoutine(feed); !feeding.IsDone;)
        {
            foreach (var piece in waste.Where(piece => piece.Owner.IsActiveSelf))
            {
                if (Vector3.Distance(piece.Position, blade.Position) > reach)
                    continue;
                piece.Owner.SetActive(false);
                ThrowChips(piece.Position);
                quiet = Time.Now + ChipSeconds;
            }
            // Chips last 0.6 seconds beyond the latest piece removed: pieces cut at 2.0 and 2.4
            // seconds keep them visible until 3.0. Before the first piece, quiet is already past
            // and they stay hidden.
            chips.Owner.SetActive(Time.Now < quiet);
            yield return Wait.Frame;
        }
        chips.Owner.SetActive(false);
        specimen.SetParent(home);
    }

    private void ThrowChips(Vector3 from)
    {
        chips.Position = from;
        chips.Owner.SetActive(true);
    }
}
