namespace Tavern.Engine;

/// <summary>Plane geometry of the ground (x, z), shared by the mesh build and the queries.</summary>
internal static class NavGeometry
{
    /// <summary>Twice the signed area of a, b, c seen from above: above 0 when c lies left of a → b.</summary>
    public static float Cross(Vector3 a, Vector3 b, Vector3 c) => (b.x - a.x) * (c.z - a.z) - (b.z - a.z) * (c.x - a.x);

    public static float Dist2D(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public static float SqrDist2D(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dz = a.z - b.z;
        return dx * dx + dz * dz;
    }

    /// <summary>The point of segment a–b nearest to p on the ground plane, with its height taken along the segment.</summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        float dx = b.x - a.x, dz = b.z - a.z;
        float len2 = dx * dx + dz * dz;
        t = len2 > 1e-12f ? Math.Clamp(((p.x - a.x) * dx + (p.z - a.z) * dz) / len2, 0f, 1f) : 0f;
        return new Vector3(a.x + dx * t, a.y + (b.y - a.y) * t, a.z + dz * t);
    }

    /// <summary>Signed area (twice) of a polygon seen from above; above 0 for a counter-clockwise one.</summary>
    public static float SignedArea(IReadOnlyList<Vector3> points)
    {
        float sum = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.x * b.z - b.x * a.z;
        }
        return sum;
    }

    /// <summary>Whether a counter-clockwise polygon is convex (straight corners allowed).</summary>
    public static bool IsConvex(IReadOnlyList<Vector3> points, float tolerance)
    {
        int n = points.Count;
        for (int i = 0; i < n; i++)
        {
            if (Cross(points[i], points[(i + 1) % n], points[(i + 2) % n]) < -tolerance) return false;
        }
        return true;
    }

    /// <summary>The part of a polygon on the left of the directed line a → b (or on its right when <paramref name="keepLeft"/> is false).</summary>
    public static List<Vector3> Clip(List<Vector3> poly, Vector2 a, Vector2 b, bool keepLeft)
    {
        var result = new List<Vector3>(poly.Count + 2);
        float Side(Vector3 p)
        {
            float s = (b.x - a.x) * (p.z - a.y) - (b.y - a.y) * (p.x - a.x);
            return keepLeft ? s : -s;
        }
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            float sp = Side(p), sq = Side(q);
            if (sp >= 0f) result.Add(p);
            if ((sp > 0f && sq < 0f) || (sp < 0f && sq > 0f))
            {
                float t = sp / (sp - sq);
                result.Add(Vector3.LerpUnclamped(p, q, t));
            }
        }
        return result;
    }
}
