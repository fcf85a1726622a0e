/*
 * Supplies the bench, the clock and the checks that the instrument tests share. Stand and Put
 * bring models into the active scene, and Follow runs an operation, making checks at given seconds
 * and timing the whole. The check builders return an Action for Follow, or for calling directly,
 * and can be joined with +.
 */
using System.Runtime.CompilerServices;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Scene.Toolkit;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

/// <summary>Stands real models on a bare bench and follows their operations through time.</summary>
public abstract class VesselBenchTest : IsolatedTest
{
    /// <summary>Each wait of an operation may run over into the next frame.</summary>
    private const float Slack = 4.5f / Time.FramesPerSecond;

    protected static Vector3 Home => new(0.3f, 0.85f, 0.1f);

    protected T Stand<T>(SceneObject model, Vector3? at = null) where T : EquipmentBase
    {
        // The host is created once, on the first Stand in a scene.
        if (!InstanceObj.instance.Exists())
            new SceneObject("Host").Add<InstanceObj>();
        // The model must hold a T, on itself or below; otherwise the next line throws.
        var instrument = model.GetInChildren<T>()!;
        instrument.Owner.GetOrAdd<ObjID>();
        Put(model, at ?? Home);
        return instrument;
    }

    protected SceneObject Put(SceneObject model, Vector3 at)
    {
        model.Transform.Position = at;
        Scenes.Active.Adopt([model]);
        // Gives the new objects two frames to start up before a test uses them.
        Frames(2);
        return model;
    }

    /// <summary>Starts an operation, makes each check at its second, and checks how long the whole takes.</summary>
    protected void Follow(
        IEnumerator operation, float lasts, (float At, Action Check)[]? checks = null,
        [CallerArgumentExpression(nameof(operation))] string name = "")
    {
        var (began, running) = (Time.Now, ToolScript.StartCoroutine(operation));
        foreach (var (at, check) in checks ?? [])
        {
            // Waits only for what remains: a check at 2.5 s made after one at 2 s waits 0.5 s.
            // Checks must therefore be listed in rising time.
            Seconds(at - (float)(Time.Now - began));
            if (Record.Exception(check) is { } failure)
                Assert.Fail($"{name} at {at} s: {failure.Message}");
        }
        WaitUntil(() => running.IsDone);
        var took = Time.Now - began;
        Assert.True(took >= lasts - 0.001 && took <= lasts + Slack, $"{name} took {took:0.000} s instead of {lasts}.");
    }

    protected static Action Shows(Material? liquid, float value, string property = LiquidMaterial.Level, float within = 0.001f) =>
        () => Assert.Equal(value, liquid!.GetFloat(property), within);

    protected static Action IsAt(Component thing, Vector3 position, float within = 0.001f) =>
        () => Assert.InRange(Vector3.Distance(thing.Transform.Position, position), 0, within);

    /// <summary>
    /// Compares orientations by the angle between them, so values that differ by full turns count
    /// as equal.
    /// </summary>
    protected static Action IsTurned(Transform? part, float x, float y, float z, float within = 1) =>
        () => Assert.InRange(Quaternion.Angle(part!.LocalRotation, Quaternion.Euler(x, y, z)), 0, within);

    protected static Action IsHome(Component thing) => IsAt(thing, Home) + IsTurned(thing.Transform, 0, 0, 0, within: 0.1f);

    protected static Action IsShown(SceneObject? part, bool isShown = true) => () => Assert.Equal(isShown, part!.IsActiveSelf);

    /// <summary>
    /// Reads the position at once, unlike the checks, and throws if the marker is missing.
    /// </summary>
    protected static Vector3 Marker(SceneObject model, string name) => model.Transform.Find(name)!.Position;
}
