using Qalvin.Engine;
using Qalvin.Engine.Picking;

namespace Qalvin.Instruments.Appliances;

/// <summary>
/// A centrifuge's rotor. A run turns it to an angle, and the tubes seated in it go round with it. The run draws it far below
/// its true speed: at the true one, sampled by the frames, it would seem to stand or to creep backwards.
/// </summary>
public sealed class CentrifugeRotor : Component
{
    /// <summary>Metres: the bowl about the rotor, above its origin, in which a seated tube stands.</summary>
    private static readonly Vector3 BowlCentre = new(0, 0.09f, 0), BowlHalfSize = new(0.075f, 0.035f, 0.075f);

    private readonly List<Transform> riders = [];
    private float turned;

    /// <summary>Degrees turned since the run began.</summary>
    public float Turned => turned;

    /// <summary>
    /// Turns the rotor to <paramref name="degrees"/> from where the run began, and the seated tubes with it. A smaller angle
    /// than the last begins a new run, which takes along the tubes that are seated then.
    /// </summary>
    public void TurnTo(float degrees)
    {
        if (degrees < turned || riders.Count == 0)
        {
            turned = 0;
            Transform.LocalRotation = Quaternion.Identity;
            GatherRiders();
        }
        var step = degrees - turned;
        turned = degrees;
        Transform.LocalRotation = Quaternion.Euler(0, degrees % 360, 0);
        foreach (var rider in riders)
            rider.RotateAround(Transform.Position, Transform.Up, step);
    }

    private void GatherRiders()
    {
        riders.Clear();
        var machine = Transform.Parent ?? Transform;
        var centre = Transform.Position + Transform.Rotation * BowlCentre;
        foreach (var hit in Picker.SweepBox(new Ray(centre, Vector3.Up), BowlHalfSize, reach: 0))
        {
            var tube = hit.Owner.Transform;
            if (!tube.IsUnder(machine) && !riders.Exists(tube.IsUnder) && !riders.Contains(tube))
                riders.Add(tube);
        }
    }
}
