namespace Valdrake.Engine.Maths;

/// <summary>
/// Rotations in degrees. Yaw grows clockwise seen from above and positive pitch is nose down; Euler angles
/// (x pitch, y yaw, z roll) apply roll, then pitch, then yaw. In <c>a * b</c>, b applies first.
/// </summary>
public static class Rotations
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad)
                : Quaternion.Identity;

        /// <summary>The upright rotation that faces along a direction; none for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
        }

        /// <summary>The shortest rotation that turns one direction into another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var w = 1f + Vector3.Dot(from, to);
            if (w > 1e-6f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));

            return AngleAxis(180f, MathF.Abs(from.Y) < 0.9f ? Vector3.Up.OnPlane(from) : Vector3.Right.OnPlane(from));
        }

        /// <summary>The angle of the rotation from a to b, 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }
    }

    extension(Quaternion q)
    {
        /// <summary>The opposite of this unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (forward, right) = (q * Vector3.Forward, q * Vector3.Right);
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level) * Scalar.RadToDeg;
                if (level < 1e-4f)
                    return new Vector3(Wrap(pitch), Wrap(right.Yaw - 90f), 0f);

                var roll = MathF.Atan2(right.Y, (q * Vector3.Up).Y) * Scalar.RadToDeg;
                return new Vector3(Wrap(pitch), Wrap(forward.Yaw), Wrap(roll));
            }
        }

        /// <summary>Blends towards a target along the shorter arc; t is clamped to 0..1.</summary>
        public Quaternion SlerpTo(Quaternion target, float t) =>
            Quaternion.Normalize(Quaternion.Slerp(q, target, Scalar.Clamp01(t)));

        public Quaternion RotateTowards(Quaternion target, float maxDegrees) =>
            Angle(q, target) is var angle && angle <= maxDegrees ? target : q.SlerpTo(target, maxDegrees / angle);
    }

    // Rounding noise just below zero must not read back as a full turn.
    private static float Wrap(float degrees) => degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
}
