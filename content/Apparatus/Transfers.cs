using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Instruments;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;

namespace Qalvin.Content.Apparatus;

/// <summary>Gives vessels the markers by which liquid goes from one to another.</summary>
public static class Transfers
{
    /// <summary>The point over a vessel's mouth to which a pouring lip is brought.</summary>
    public const string Inlet = "入口";

    extension(Model vessel)
    {
        /// <summary>Lets it be poured into, a little inside the right edge of its mouth.</summary>
        public Model Receives(float mouthHeight, float mouthRadius) =>
            vessel.Marker(Inlet, MathF.Max(0, mouthRadius - 0.014f), mouthHeight + 0.012f, 0);

        /// <summary>Gives it the pivot of its pours, and the stream that falls from there.</summary>
        public Model Pours(Pose lip, string pivot = EquipmentBase.TiltPivot)
        {
            vessel.Marker(pivot, lip).Part(HeldLiquid.StreamName, lip).Inactive().Node.Add(LiquidEffects.Stream());
            return vessel;
        }
    }

    extension(SceneObject target)
    {
        /// <summary>
        /// Adds the marker at which <paramref name="pourer"/> leans with its lip at the inlet, ready to be tipped further.
        /// Upright, it would reach into the target or the bench.
        /// </summary>
        public SceneObject WithPourPlace(string marker, SceneObject pourer, float lean = 65)
        {
            var lip = pourer.Part(HeldLiquid.StreamName).Transform.LocalPosition;
            var inlet = target.Part(Inlet).Transform.LocalPosition;
            return target.WithMarker(marker, Pose.Bringing(lip, inlet, Quaternion.Euler(0, 0, lean)));
        }

        /// <summary>Adds the marker at which a dropper's tip hangs over the mouth.</summary>
        public SceneObject WithDropperPlace(string marker) =>
            target.WithMarker(marker, target.Part(Inlet).Transform.LocalPosition - DropperBottleModel.DropperTip);

        /// <summary>Adds the pipette gun's two markers: over the mouth, and with its tip at that height above the base.</summary>
        public SceneObject WithPipettePlaces(float tipHeight) => target
            .WithMarker(Pipette.AboveTips, Vector3.Up * target.Part(Inlet).Transform.LocalPosition.Y - PipetteModel.Tip)
            .WithMarker(Pipette.InTips, Vector3.Up * tipHeight - PipetteModel.Tip);

        public SceneObject WithMarker(string marker, Pose at)
        {
            at.Place(SceneObject.Dormant(marker), target);
            return target;
        }
    }
}
