/*
 * Animates the weighing of the solid and its transfer to the beaker. The paper is laid and tared,
 * three scoops build up the mass, and the folded paper is emptied onto the beaker's floor. In each
 * pour a single running share drives the tilt and the heaps together, and on the balance the
 * reading as well, so they can't drift apart. The balance also serves as memory: a scoop learns
 * from its reading what already lies on the paper.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Vessels;

namespace HotFixProject;

// The solid, from its bottle into the beaker.
public sealed partial class StepOparationMethod
{
    /// <summary>Grams.</summary>
    private const float PaperMass = 0.32f, SaltMass = 5.85f;

    /// <summary>The spatula with its bowl down, steep enough for the bottle's mouth.</summary>
    private static readonly Quaternion Scooping = Quaternion.Euler(0, 0, 68);

    /// <summary>Drawn after the glass and its water, which would otherwise veil what lies on the floor.</summary>
    private const int UnderWaterQueue = 3001;

    /// <summary>What 5.85 g of crystals make on the beaker's floor: a low heap in the middle, not a layer over all of it.</summary>
    private static readonly Vector3 Heap = new(0.72f, 0.4f, 0.72f);

    private Transform Bed => Part(beaker, Beaker.SolidName);

    /// <summary>Crystals under clear water are seen through it, a little tinted by it; dry, they are opaque.</summary>
    private void SinkBed(bool isUnderWater)
    {
        // Without a renderer or a material there is nothing to change, and the pour goes on
        // regardless.
        if (Bed.Get<MeshRenderer>()?.Material is not { } look)
            return;
        (look.Blend, look.Queue) = isUnderWater ? (BlendMode.Alpha, UnderWaterQueue) : (BlendMode.Opaque, 3000);
        // The tint carries an alpha of 0.7, which shows only with the blending set just before;
        // both must change together.
        look.Color = isUnderWater ? Color.Hex(0xE6F2FA, 0.7f) : Color.White;
    }

    private IEnumerator SwitchOn()
    {
        balance.SwitchPower(true);
        yield return Wait.Seconds(1);
    }

    private IEnumerator LayPaper()
    {
        yield return paper.Transform.CarryTo(Part(balance, "称量纸pos"));
        // The load is reported only once the paper lies on the pan, so the reading doesn't run
        // ahead of what is seen.
        balance.Weighting(PaperMass);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator Tare()
    {
        balance.ZhiLing();
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// The lid is set down beside the bottle, turned over by 180°; WeighSalt puts it back upright.
    /// </summary>
    private IEnumerator OpenSalt() => Part(salt, GuangKouPing.CoverName)
        .CarryTo(salt.Transform.Position + new Vector3(0.06f, 0.015f, -0.06f), Quaternion.Euler(0, 0, 180), 1.2f, arch: 0.13f);

    private IEnumerator WeighSalt()
    {
        // These are totals on the paper, not portions: the scoops add 2.74, 2.57 and 0.54 g, and
        // the last lands exactly on SaltMass.
        foreach (var grams in (float[])[2.74f, 5.31f, SaltMass])
        {
            yield return Scoop();
            yield return TipOntoPaper(grams);
        }
        yield return spatula.CarryHome();
        // The lid's seat is worked out from the spatula's upper marker, 2.5 cm below it, so moving
        // that marker moves the closed lid too.
        var mouth = Part(salt, GuangKouPing.SpatulaOut).Position - Vector3.Up * 0.025f;
        yield return Part(salt, GuangKouPing.CoverName).CarryTo(mouth, Quaternion.Identity, 1.2f, arch: 0.13f);
    }

    /// <summary>
    /// Goes in and out on a straight line between two markers, with the bowl held steep to pass the
    /// mouth. The crystals appear at the lowest point, where the bottle hides the change.
    /// </summary>
    private IEnumerator Scoop()
    {
        var (above, inside) = (Part(salt, GuangKouPing.SpatulaOut).Position, Part(salt, GuangKouPing.SpatulaIn).Position);
        yield return spatula.Transform.CarryTo(above, Scooping, 0.7f);
        yield return spatula.Transform.CarryTo(inside - Vector3.Right * 0.012f, Scooping, 0.4f, arch: 0);
        spatula.ShowDrug(true);
        yield return spatula.Transform.CarryTo(above, Scooping, 0.4f, arch: 0);
    }

    private IEnumerator TipOntoPaper(float grams)
    {
        var (over, heap) = (paper.Transform.Position + Vector3.Up * 0.03f, Part(paper, ChengLiangPaper.DrugName));
        // The reading includes the paper even after taring, hence the subtraction here and the
        // addition below. At the second scoop, 3.06 − 0.32 gives 2.74 g to start from.
        var before = balance.weightValue - PaperMass;
        yield return spatula.Transform.CarryTo(over, Quaternion.Euler(0, 0, 10), 0.8f);
        heap.Owner.SetActive(true);
        yield return Over(0.6f, share =>
        {
            var lying = float.Lerp(before, grams, share);
            spatula.Transform.Rotation = Quaternion.Euler(-70 * share, 0, 10);
            spatula.ShowDrug(share < 0.6f);
            // Volume grows with the cube of the scale, so the cube root makes the heap match its
            // mass: 2.74 of 5.85 g gives about 0.78 of full size. The lower limit keeps the first
            // heap from having no size.
            heap.LocalScale = new Vector3(MathF.Cbrt(MathF.Max(0.001f, lying / SaltMass)));
            balance.Weighting(PaperMass + lying);
        });
    }

    private IEnumerator TipSalt()
    {
        // The paper is about to leave the pan, so the load goes to zero before it moves.
        balance.Weighting(0);
        paper.Fold();
        // Folding comes first, and the heap is then looked up under the folded form, not where the
        // flat paper had it.
        var (place, heap) = (Part(beaker, "称量纸Pos"), Part(paper, $"{ChengLiangPaper.FoldedName}/{ChengLiangPaper.DrugName}"));
        yield return paper.Transform.CarryTo(place, 1.4f, arch: 0.1f);
        Bed.Owner.SetActive(true);
        var start = heap.LocalPosition;
        yield return Over(1.6f, share =>
        {
            // The full tilt of 25° is reached after a third of the time; the remainder lets the
            // heap slide and shrink.
            paper.Transform.Rotation = place.Rotation * Quaternion.Euler(0, 0, -25 * MathF.Min(1, 3 * share));
            (heap.LocalPosition, heap.LocalScale) = (start + Vector3.Right * 0.036f * share, new Vector3(1.001f - share));
            // The square root makes the bed spread quickly at first: a quarter of the way through
            // it has half its size. It ends at Heap, from which Stir shrinks it again.
            Bed.LocalScale = Heap * MathF.Sqrt(share + 0.001f);
        });
        yield return Wait.Seconds(0.4f);
        // The empty paper is hidden where it is and not carried home; the balance is no longer
        // needed and goes off.
        paper.Owner.SetActive(false);
        balance.SwitchPower(false);
    }
}
