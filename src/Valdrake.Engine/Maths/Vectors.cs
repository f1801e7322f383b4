namespace Valdrake.Engine.Maths;

/// <summary>Directions and measures in the engine's space: x right, y up, z forward, angles in degrees.</summary>
public static class Vectors
{
    private const float TinyLength = 1e-5f;

    extension(Vector3)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The level unit direction of a yaw: 0 is +z, 90 is +x.</summary>
        public static Vector3 FromYaw(float yaw)
        {
            var (sin, cos) = MathF.SinCos(yaw * Scalar.DegToRad);
            return new Vector3(sin, 0f, cos);
        }

        /// <summary>The angle between two directions, 0..180; 0 when either has no length.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Scalar.RadToDeg;

        /// <summary>The angle from a to b, positive when it turns clockwise seen from the axis' tip.</summary>
        public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
            Angle(a, b) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(a, b)));
    }

    extension(Vector3 v)
    {
        /// <summary>The unit direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => v.Length() is var length and > TinyLength ? v / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => new(v.X, 0f, v.Z);

        /// <summary>The heading of this direction, -180..180.</summary>
        public float Yaw => MathF.Atan2(v.X, v.Z) * Scalar.RadToDeg;

        /// <summary>
        /// Blends towards a target; t is clamped to 0..1, which <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>
        /// doesn't do.
        /// </summary>
        public Vector3 LerpTo(Vector3 target, float t) => Vector3.Lerp(v, target, Scalar.Clamp01(t));

        public Vector3 MoveTowards(Vector3 target, float maxDistance) =>
            Vector3.Distance(v, target) <= maxDistance ? target : v + (target - v).Normalized * maxDistance;

        public Vector3 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;

        /// <summary>The part of the vector that lies in the plane of a unit normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => v - normal * Vector3.Dot(v, normal);
    }

    extension(Vector2 v)
    {
        /// <summary>The unit direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => v.Length() is var length and > TinyLength ? v / length : Vector2.Zero;

        public Vector2 ClampLength(float max) => v.LengthSquared() > max * max ? v.Normalized * max : v;
    }
}
