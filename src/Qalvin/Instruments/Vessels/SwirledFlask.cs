using Qalvin.Engine;

namespace Qalvin.Instruments.Vessels;

/// <summary>What the round-bottom and the conical flask share: they are swirled, and they drain while they tilt.</summary>
public abstract class SwirledFlask : LiquidVessel
{
    public const string SwirlPivot = "振摇点";

    [NotSaved] public Transform? ZhenYao;

    public IEnumerator WaterRise(float value, float t, int cid, Action? ac = null) => Rise(value, t, cid, ac);

    /// <summary>Keeps the surface horizontal. Nothing in the flask switches that off again, not even a reset.</summary>
    public void ChangeWaterWorldSpace() => EnterWorldMode();

    /// <summary>Makes <paramref name="count"/> circles about the swirl pivot without turning.</summary>
    public IEnumerator Shaking(float time, int count)
    {
        if (time > 0 && ZhenYao.Exists())
        {
            // The pivot travels with the flask: read anew each frame, it would lead it off in a straight line.
            var centre = ZhenYao.Position;
            for (var cycle = 0; cycle < count; cycle++)
                yield return Circle(centre, time / count);
        }
        yield return Wait.Frame;
    }

    protected override void Start()
    {
        base.Start();
        ZhenYao = Transform.Find(SwirlPivot);
    }

    protected IEnumerator PourDraining(float degrees, string pivot, float endLevel)
    {
        StartTilt(degrees, TiltTime, pivot);
        Drain(endLevel, TiltTime);
        yield return Wait.Seconds(TiltTime + Rest);
        ResetLocalPose();
        SetWaterValue(0);
    }

    private IEnumerator Circle(Vector3 centre, float period)
    {
        for (var lap = Wait.Seconds(period); !lap.IsDone;)
        {
            var degrees = 360 * Time.Delta / period;
            Transform.RotateAround(centre, Vector3.Up, degrees);
            Transform.Rotate(Vector3.Up * -degrees);
            yield return Wait.Frame;
        }
    }
}
