namespace Qalvin.Engine.Tweening;

/// <summary>How a turn to Euler angles gets there.</summary>
public enum TurnMode
{
    /// <summary>Each angle takes its shortest way.</summary>
    Shortest,

    /// <summary>Each angle runs from its present reading (0 to 360) to the number given, full turns included.</summary>
    Literal,
}

/// <summary>Moves, turns and scales over time. The transform is the tween's target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            To(transform, static it => it.Position, static (it, value) => it.Position = value, position, seconds);

        public Tween MoveLocalTo(Vector3 position, float seconds) => To(
            transform, static it => it.LocalPosition, static (it, value) => it.LocalPosition = value, position, seconds);

        /// <summary>Changes one coordinate (0 X, 1 Y, 2 Z) and leaves the others free.</summary>
        public Tween MoveAxisTo(int axis, float coordinate, float seconds) => Tween.To(
            transform,
            (Transform: transform, Axis: axis),
            static it => it.Transform.Position[it.Axis],
            static (it, value) => it.Transform.Position = it.Transform.Position.WithElement(it.Axis, value),
            coordinate,
            seconds,
            float.Lerp);

        /// <summary>Changes one local coordinate (0 X, 1 Y, 2 Z) and leaves the others free.</summary>
        public Tween MoveLocalAxisTo(int axis, float coordinate, float seconds) => Tween.To(
            transform,
            (Transform: transform, Axis: axis),
            static it => it.Transform.LocalPosition[it.Axis],
            static (it, value) => it.Transform.LocalPosition = it.Transform.LocalPosition.WithElement(it.Axis, value),
            coordinate,
            seconds,
            float.Lerp);

        /// <summary>Follows a smooth curve from where it stands through the world points, evenly by distance.</summary>
        public Tween MoveAlong(IReadOnlyList<Vector3> points, float seconds) => Tween.To(
            transform,
            (Transform: transform, Curve: new Curve([transform.Position, .. points])),
            static _ => 0f,
            static (it, share) => it.Transform.Position = it.Curve.At(share),
            1f,
            seconds,
            float.Lerp);

        public Tween RotateTo(Quaternion rotation, float seconds) => To(
            transform, static it => it.Rotation, static (it, value) => it.Rotation = value, rotation, seconds, Quaternion.Slerp);

        public Tween RotateLocalTo(Quaternion rotation, float seconds) => To(
            transform, static it => it.LocalRotation, static (it, value) => it.LocalRotation = value,
            rotation, seconds, Quaternion.Slerp);

        public Tween RotateTo(Vector3 eulerAngles, float seconds, TurnMode mode = TurnMode.Shortest) => To(
            transform, static it => it.EulerAngles, static (it, value) => it.EulerAngles = value, eulerAngles, seconds,
            Blend(mode));

        public Tween RotateLocalTo(Vector3 eulerAngles, float seconds, TurnMode mode = TurnMode.Shortest) => To(
            transform, static it => it.LocalEulerAngles, static (it, value) => it.LocalEulerAngles = value,
            eulerAngles, seconds, Blend(mode));

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            To(transform, static it => it.LocalScale, static (it, value) => it.LocalScale = value, scale, seconds);

        public Tween ScaleTo(float scale, float seconds) => transform.ScaleTo(new Vector3(scale), seconds);
    }

    private static Tween To<T>(
        Transform transform, Func<Transform, T> read, Action<Transform, T> write, T end, float seconds,
        Func<T, T, float, T> blend) =>
        Tween.To(transform, transform, read, write, end, seconds, blend);

    private static Tween To(
        Transform transform, Func<Transform, Vector3> read, Action<Transform, Vector3> write, Vector3 end, float seconds) =>
        To(transform, read, write, end, seconds, Vector3.Lerp);

    private static Func<Vector3, Vector3, float, Vector3> Blend(TurnMode mode) =>
        mode == TurnMode.Literal ? Vector3.Lerp : BlendShortest;

    private static Vector3 BlendShortest(Vector3 from, Vector3 to, float share)
    {
        // A pitch past the vertical reads back as the mirrored pitch with half a turn of yaw and roll.
        // Starting from whichever reading is nearer keeps a lid that opened to 120 degrees from spinning as it closes.
        var mirrored = new Vector3(180 - from.X, from.Y + 180, from.Z + 180);
        if (Deltas(mirrored, to).LengthSquared() < Deltas(from, to).LengthSquared())
            from = mirrored;
        return from + Deltas(from, to) * share;
    }

    private static Vector3 Deltas(Vector3 from, Vector3 to) =>
        new(Spatial.DeltaAngle(from.X, to.X), Spatial.DeltaAngle(from.Y, to.Y), Spatial.DeltaAngle(from.Z, to.Z));
}
