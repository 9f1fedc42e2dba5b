/*
 * Builds, combines and applies rotations held as four floats. Degrees come in through AngleAxis,
 * Euler or LookRotation, the two * operators chain rotations and turn vectors, and eulerAngles
 * reads the angles back. The maths expects unit length, which the constructor does not enforce;
 * Normalize restores it. A quaternion and its negation are the same rotation, so Angle, Slerp and
 * == allow for either sign.
 */
namespace Tavern.Engine;

/// <summary>Rotation. Euler angles in degrees, applied Z, then X, then Y (left-handed, Y up).</summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    /// <summary>
    /// A default Quaternion has w at 0 and is not this value, so code that wants no rotation must
    /// ask for it here.
    /// </summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = axis.normalized;
        var half = degrees * Mathf.Deg2Rad * 0.5f;
        // The product q v q⁻¹ applies the angle twice, hence the half: 90 degrees about Y gives
        // (0, 0.7071, 0, 0.7071).
        var s = MathF.Sin(half);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(half));
    }

    public static Quaternion Euler(float x, float y, float z)
        => AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 e) => Euler(e.x, e.y, e.z);

    public readonly Vector3 eulerAngles
    {
        get
        {
            // Inverse of Euler(): R = Ry * Rx * Rz.
            var f = this * Vector3.forward;
            var u = this * Vector3.up;
            // Rounding can push f.y just past 1, where Asin would return NaN.
            var sinX = Mathf.Clamp(-f.y, -1f, 1f);
            var ex = MathF.Asin(sinX) * Mathf.Rad2Deg;
            float ey, ez;
            if (MathF.Abs(sinX) < 0.9999f)
            {
                ey = MathF.Atan2(f.x, f.z) * Mathf.Rad2Deg;
                var r = this * Vector3.right;
                ez = MathF.Atan2(r.y, u.y) * Mathf.Rad2Deg;
            }
            else
            {
                var r = this * Vector3.right;
                // Within about 0.8 degrees of straight up or down, yaw and roll turn about nearly
                // the same axis, so roll is set to 0 and yaw, read from the right vector, carries
                // both.
                ey = MathF.Atan2(-r.z, r.x) * Mathf.Rad2Deg;
                ez = 0f;
            }
            return new Vector3(Wrap(ex), Wrap(ey), Wrap(ez));
        }
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        // Adding 360 to a tiny negative angle can round to 360 itself; folding the top end to 0
        // keeps results below 360. An angle of -90 comes back as 270.
        return deg >= 359.9999f ? 0f : deg;
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.normalized;
        if (forward.sqrMagnitude < 1e-10f) return identity;
        var yaw = MathF.Atan2(forward.x, forward.z) * Mathf.Rad2Deg;
        // A positive turn about X tips forward downwards, so looking up needs a negative pitch:
        // forward (0, 1, 0) gives -90.
        var pitch = -MathF.Asin(Mathf.Clamp(forward.y, -1f, 1f)) * Mathf.Rad2Deg;
        return Euler(pitch, yaw, 0f);
    }

    /// <summary>
    /// Negating the vector part inverts a rotation of unit length only.
    /// </summary>
    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static float Angle(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // Differences below about 0.16 degrees become exactly 0, which RotateTowards tests before
        // it divides.
        return d > 0.999999f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        var cos = Dot(a, b);
        // Flipping one end keeps the rotation but takes the shorter way round.
        if (cos < 0f) { b = new Quaternion(-b.x, -b.y, -b.z, -b.w); cos = -cos; }
        float ka, kb;
        // Nearly equal rotations are blended linearly because s would approach 0 as a divisor;
        // Normalize then restores the length.
        if (cos > 0.9995f) { ka = 1f - t; kb = t; }
        else
        {
            var ang = MathF.Acos(cos);
            var s = MathF.Sin(ang);
            ka = MathF.Sin((1f - t) * ang) / s;
            kb = MathF.Sin(t * ang) / s;
        }
        return Normalize(new Quaternion(a.x * ka + b.x * kb, a.y * ka + b.y * kb, a.z * ka + b.z * kb, a.w * ka + b.w * kb));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Quaternion Normalize(Quaternion q)
    {
        var m = MathF.Sqrt(Dot(q, q));
        return m < 1e-10f ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>
    /// The right-hand rotation is applied first, as Euler relies on for its Z, X, Y order.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + 2w(u x v) + 2u x (u x v)
        var u = new Vector3(q.x, q.y, q.z);
        var t = 2f * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    /// <summary>
    /// Tolerant and blind to sign, unlike Equals, which compares components exactly and agrees with
    /// GetHashCode.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f || Dot(a, b) < -0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion o) => x.Equals(o.x) && y.Equals(o.y) && z.Equals(o.z) && w.Equals(o.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => FormattableString.Invariant($"({x:F3}, {y:F3}, {z:F3}, {w:F3})");
}
