namespace Qalvin.Engine;

/// <summary>What System.Numerics lacks for a left-handed space with Y up and angles in degrees.</summary>
public static class Spatial
{
    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
            Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;
    }

    extension(Vector3 vector)
    {
        /// <summary>Of length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.Zero;
    }

    extension(Quaternion)
    {
        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees)).Normalized;

        /// <summary>Points +Z along <paramref name="forward"/>, with +Y as near to <paramref name="up"/> as can be.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                x = Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? -z.Y * Vector3.UnitZ : Vector3.UnitY, z).Normalized;
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The smallest turn from one rotation to the other, in degrees.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return float.RadiansToDegrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
    }

    extension(Quaternion rotation)
    {
        /// <summary>Of length 1; the identity for a quaternion that is no rotation at all.</summary>
        public Quaternion Normalized => rotation.LengthSquared() switch
        {
            > 1 - 1e-6f and < 1 + 1e-6f => rotation,
            > 1e-20f and < float.PositiveInfinity => Quaternion.Normalize(rotation),
            _ => Quaternion.Identity,
        };

        /// <summary>Degrees in 0 to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (x, y, z, w) = ((double)rotation.X, (double)rotation.Y, (double)rotation.Z, (double)rotation.W);
                var sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
                // Looking straight up or down, yaw and roll are one turn: report it as yaw.
                if (Math.Abs(sinPitch) > 1 - 1e-9)
                    return new Vector3(sinPitch > 0 ? 90 : 270, ToDegrees(2 * Math.Atan2(y, w)), 0);
                return new Vector3(
                    ToDegrees(Math.Asin(sinPitch)),
                    ToDegrees(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                    ToDegrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
            }
        }
    }

    /// <summary>The shortest turn from one angle to the other: above -180, up to 180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = ((to - from) % 360 + 360) % 360;
        return delta > 180 ? delta - 360 : delta;
    }

    // Rounding errors just below 0 must read as 0, not as 359.9999.
    private static float ToDegrees(double radians)
    {
        var degrees = (double.RadiansToDegrees(radians) % 360 + 360) % 360;
        return degrees is < 1e-4 or > 360 - 1e-4 ? 0 : (float)degrees;
    }
}
