using System.Diagnostics;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Benchmarks;

/// <summary>A frame with 10,000 updating objects, each with a routine and a tween, over one with 1,000.</summary>
internal static class FrameGrowth
{
    private const int WarmUpRounds = 3;
    private const int Rounds = 9;
    private const int FramesPerRound = 120;

    // The two take turns, so that other work on the machine weighs on both alike.
    public static double Measure() => Enumerable.Range(0, WarmUpRounds + Rounds)
        .Select(_ => FrameCost(10_000) / FrameCost(1_000)).ToList().Skip(WarmUpRounds).Median();

    private static double FrameCost(int objects)
    {
        var tweens = Enumerable.Range(0, objects)
            .Select(_ => new SceneObject("Busy").Add<Busy>().Transform.MoveTo(Vector3.One, seconds: 1000)).ToList();
        GC.Collect();
        var cost = Enumerable.Range(0, FramesPerRound).Select(_ => TimeFrame()).Median();
        tweens.ForEach(tween => tween.Kill());
        Scenes.UnloadAll();
        return cost;
    }

    private static double TimeFrame()
    {
        var start = Stopwatch.GetTimestamp();
        FrameLoop.Step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private sealed class Busy : Component
    {
        private float age;

        protected override void Start() => StartRoutine(Live());

        protected override void Update() => age += Time.Delta;

        private IEnumerator Live()
        {
            while (age < 1000)
                yield return Wait.Frame;
        }
    }
}
