/*
 * Steps a non-looping particle emitter past its end and counts the particles it leaves.
 */
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Tests;

public sealed class EngineParticleTests : EngineTest
{
    [Theory]
    [InlineData(1, 100, 6)]
    [InlineData(5, 100, 30)]
    [InlineData(5, 4, 4)]
    [InlineData(5, 0, 0)]
    [InlineData(0, 100, 0)]
    public void ARunBringsForthItsRateForItsDurationUpToTheLimit(float rate, int limit, int expected)
    {
        // No particle dies within the 8 seconds stepped, so the count is all that were born: 5 a
        // second for 6 seconds makes 30, unless the limit is lower.
        var emitter = new SceneObject("Drops").Add(new ParticleEmitter
        {
            Main = new() { Duration = 6, Loops = false, StartLifetime = 20, MaxParticles = limit },
            Emission = new() { RateOverTime = rate },
        });
        for (var frame = 0; frame < 8 * Time.FramesPerSecond; frame++)
            FrameLoop.Step();
        Assert.Equal((false, expected), (emitter.IsPlaying, emitter.Particles.Length));
    }
}
