/*
 * Gathers stateless helpers for interpolation, rounding, wrapping, rotations and vectors. Several
 * rest on shared ones: Clamp01 bounds the interpolations, Repeat does the wrapping for PingPong,
 * DeltaAngle and ToAngles, and Normalized serves the vector steps and length limits.
 */
namespace Tidewick.Engine;

/// <summary>The small sums that game code keeps needing. Angles are in degrees.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);
    /// <summary>
    /// Equal ends give 0 instead of a division by zero. Falling ranges work too: from 10 to 0, a
    /// value of 4 gives 0.6.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Lands exactly on the goal once it is within a step: with steps of 3, 8 goes to 10 and not to
    /// 11.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>Ties go to the even number.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);
    public static int FloorToInt(float value) => (int)MathF.Floor(value);
    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
    /// <summary>
    /// Flooring, unlike the % operator, wraps negative values upward: -30 over 360 gives 330.
    /// </summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;
    /// <summary>
    /// Rises to the length and falls back again: 7 over a length of 5 gives 3.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);
    /// <summary>
    /// The shorter way round, above -180 and up to 180: from 350 to 10 is 20, and a half turn is
    /// 180.
    /// </summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    /// <summary>
    /// The tolerance is absolute for values up to 1 and grows with larger ones: about 0.001 at
    /// 1000.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, each angle in [0, 360).</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // M32 is minus the sine of the pitch. Within about a quarter of a degree of straight up or
        // down, yaw and roll turn about the same axis, so yaw takes the whole turn and roll is 0.
        if (MathF.Abs(m.M32) > 0.99999f)
            return new(m.M32 < 0 ? 90 : 270, Turn(MathF.Atan2(-m.M13, m.M11)), 0);
        // Asin covers only -90 to 90, so a steeper pitch comes back as an equal rotation in other
        // angles: (120, 0, 0) reads as (60, 180, 180).
        return new(Turn(MathF.Asin(-m.M32)), Turn(MathF.Atan2(m.M31, m.M33)), Turn(MathF.Atan2(m.M12, m.M22)));

        // Rounded so that an authored 90 reads back as 90.
        static float Turn(float radians) => Repeat(MathF.Round(radians * Rad2Deg, 3), 360);
    }

    /// <summary>
    /// A vector too short to have a reliable direction gives zero, not NaN.
    /// </summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
    public static Vector2 Normalized(this Vector2 v) => v.Length() > 1e-5f ? Vector2.Normalize(v) : Vector2.Zero;
    public static Vector3 ClampLength(this Vector3 v, float max) => v.Length() > max ? v.Normalized() * max : v;
    public static Vector2 ClampLength(this Vector2 v, float max) => v.Length() > max ? v.Normalized() * max : v;
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };
    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };
    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };
    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };
    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };
    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 ToXZ(this Vector2 v, float y = 0) => new(v.X, y, v.Y);
    public static Vector3 ToXY(this Vector2 v, float z = 0) => new(v, z);
    /// <summary>
    /// Compares squares to spare the root: the limit is a distance of 0.00001.
    /// </summary>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
