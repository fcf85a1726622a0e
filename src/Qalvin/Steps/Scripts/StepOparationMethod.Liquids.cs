/*
 * Moves bottles and tubes to their working positions and animates the transfer of liquid for the
 * numbered step routines. Reagents go through IDiguanToLxg and water through FillWithWater, and
 * both use Drip for the drops and the rising tube level. Add and FillWithWater put the vessels
 * back and end with Next, which advances the step; IDiguanToLxg leaves the bottle and the advance
 * to its caller.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Steps.Scripts;

// Dropping reagents and water into the tubes. Levels are metres above a liquid's origin.
public sealed partial class StepOparationMethod
{
    private const string Liquid = "液体";
    /// <summary>
    /// Shared by the dropper's fall, the tube's rise and the wait in Drip, so that all three end
    /// together.
    /// </summary>
    private const float DropSeconds = 6;
    private const float FullDropper = 0.07f;
    private const float EmptiedDropper = 0.06f;
    private const float FullTube = 0.033f;

    private static readonly Vector3 DropperRest = new(0, 0.0637f, 0);

    /// <summary>Drops from the bottle into the tube at the working positions. The bottle stays there.</summary>
    /// <param name="ac">Begins together with the drops.</param>
    public IEnumerator IDiguanToLxg(Transform diping, float dipingY, Transform lxg, float lxgY, Action? ac = null)
    {
        var dropper = Part(diping, "滴管").Transform;
        Place(diping, dipingTPos);
        Place(lxg, lxg_use);
        yield return Wait.Seconds(0.2f);
        ShowCap(lxg, false);
        Place(dropper, Part(lxg, "滴管Pos").Transform);
        yield return Wait.Seconds(0.1f);
        // Not waited for, so the dropper sinks to dipingY while Drip fills the tube.
        Part(dropper, Liquid).DoFloat(dipingY, DropSeconds);
        ac?.Invoke();
        yield return Drip(dropper, dropsPerSecond: 1, lxg, lxgY);
        ShowCap(lxg, true);
        PutBack(lxg);
        dropper.LocalPosition = DropperRest;
        // Refills the dropper, which the tween left at dipingY, so that Mix can use the same
        // bottle for its second tube.
        Part(dropper, Liquid).Get<MeshRenderer>()?.Material.SetFloat(LiquidMaterial.Level, FullDropper);
    }

    private static SceneObject Part(Transform whole, string name) =>
        whole.Find(name)?.Owner ?? throw new InvalidOperationException($"{whole.Path} has no part {name}.");

    private static void Place(Transform thing, Transform marker) => TransformTool.SetTransformToTarget(thing, marker);

    private static void PutBack(Transform thing) =>
        (thing.Owner.StepItem() ?? throw new InvalidOperationException($"{thing.Path} has no {nameof(StepItem)}."))
            .ReturnToStart();

    private static void ShowCap(Transform tube, bool isShown) => Part(tube, "盖子").SetActiveWithMesh(isShown);

    /// <summary>
    /// Returns an action, so the tween starts with the drops and not when the step is put together.
    /// With 5 seconds it ends one second before the drops do; a height of 0 makes the precipitate
    /// vanish, as in IStep13.
    /// </summary>
    private static Action Precipitate(Transform tube, float seconds, float height = 0.02f) =>
        () => Part(tube, "沉淀物").DoFloat(height, seconds);

    private static IEnumerator Drip(Transform source, float dropsPerSecond, Transform tube, float level)
    {
        var drops = ParticleControl.Creat(source);
        try
        {
            drops.SetparticleS();
            drops.MainModule?.Duration = DropSeconds;
            drops.Play(ParticleCurveMode.Constant, dropsPerSecond);
            Part(tube, Liquid).DoFloat(level, DropSeconds);
            yield return Wait.Seconds(DropSeconds);
        }
        finally
        {
            // Also reached when the tube has no liquid part and Part throws, so the emitter does
            // not stay behind.
            drops.Owner.Destroy();
        }
    }

    /// <summary>The same salt goes into tubes 1 and 2.</summary>
    private IEnumerator Mix(Transform bottle, float level, float pause)
    {
        // No Next follows tube 1: Add returns the bottle and advances once, after tube 2.
        yield return IDiguanToLxg(bottle, EmptiedDropper, lxg_1, level);
        yield return Add(bottle, lxg_2, pause, reaction: null, level);
    }

    private IEnumerator Add(Transform bottle, Transform tube, float pause, Action? reaction, float level = FullTube)
    {
        yield return IDiguanToLxg(bottle, EmptiedDropper, tube, level, reaction);
        PutBack(bottle);
        yield return Next(pause);
    }

    private IEnumerator FillWithWater(Transform tube)
    {
        Place(tube, lxg_use);
        ShowCap(tube, false);
        Place(xiping, Part(tube, "洗瓶Pos").Transform);
        yield return Wait.Seconds(0.1f);
        yield return Drip(xiping, dropsPerSecond: 5, tube, FullTube);
        PutBack(xiping);
        PutBack(tube);
        ShowCap(tube, true);
        yield return Next(pause: 0.1f);
    }
}
