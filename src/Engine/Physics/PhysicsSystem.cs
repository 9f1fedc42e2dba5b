namespace Tavern.Engine;

/// <summary>
/// The colliders of one engine, its ray casts and the trigger check. The check runs once a frame, at the end of
/// the per-frame updates right after the agents have moved, and compares the overlaps it finds with those of the
/// last check:
/// - a pair of colliders (at least one a trigger, both enabled on active objects) overlapping now and not at the
///   last check enters: both objects' behaviours get <c>OnTriggerEnter</c> with the other collider;
/// - a pair that overlapped at the last check and no longer does exits, with <c>OnTriggerExit</c> to both, but
///   only while both colliders are still enabled: a collider disabled, deactivated or destroyed leaves its pairs
///   without an exit, and enters again at the first check that finds it enabled and overlapping;
/// - what happens between two checks is not seen: disabling, moving and re-enabling a collider in one frame (a
///   warp) is an exit from where it was and an enter where it is now.
/// Exits go out before enters, each in the order of the colliders' first enabling.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    private readonly List<Collider> m_Colliders = new();
    private Shape[] m_Shapes = new Shape[16];
    private int[] m_Order = new int[16];
    private bool m_OrderDirty;
    private List<Pair> m_Pairs = new();
    private List<Pair> m_Previous = new();
    private HashSet<long> m_PairKeys = new(PairKeys.Instance);
    private HashSet<long> m_PreviousKeys = new(PairKeys.Instance);
    private readonly List<Pair> m_Exits = new();
    private readonly List<Pair> m_Enters = new();
    private readonly List<(Collider Self, Collider Other, bool Enter)> m_Events = new();
    private int m_LastId;

    public override FramePhase Phase => FramePhase.Update;

    /// <summary>After the navigation step (<see cref="NavigationSystem"/>).</summary>
    public override int Order => 100;

    public static PhysicsSystem Current => EngineRuntime.RequireCurrent().Systems.Require<PhysicsSystem>();

    public bool queriesHitTriggers { get; set; }

    public int colliderCount => m_Colliders.Count;

    internal void Register(Collider c)
    {
        if (c.m_Registered) return;
        if (c.m_Id == 0) c.m_Id = ++m_LastId;
        c.m_Registered = true;
        m_Colliders.Add(c);
        m_OrderDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.m_Registered) return;
        c.m_Registered = false;
        m_Colliders.Remove(c);
        m_OrderDirty = true;
    }

    private struct Shape
    {
        public Vector3 Min, Max;
        public float Radius;
        public float Left, Right;   // extent along the sweep's axis, with the radius
    }

    private readonly record struct Pair(long Key, Collider A, Collider B);

    // a key's own hash is low id ^ high id, which colliders made one after another share by the dozen
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();
        public bool Equals(long x, long y) => x == y;
        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    // a comparison made once: sorting through an IComparer would wrap it in a new delegate every frame
    private static readonly Comparison<Pair> s_ByKey = static (x, y) => x.Key.CompareTo(y.Key);

    protected internal override void Run()
    {
        int n = m_Colliders.Count;
        if (m_Shapes.Length < n)
        {
            m_Shapes = new Shape[n * 2];
            m_Order = new int[n * 2];
            m_OrderDirty = true;
        }
        if (m_OrderDirty)
        {
            for (int i = 0; i < n; i++) m_Order[i] = i;
            m_OrderDirty = false;
        }
        float x0 = float.MaxValue, x1 = float.MinValue, z0 = float.MaxValue, z1 = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            m_Colliders[i].GetCore(out var min, out var max, out float r);
            m_Shapes[i] = new Shape { Min = min, Max = max, Radius = r };
            x0 = MathF.Min(x0, min.x); x1 = MathF.Max(x1, max.x); z0 = MathF.Min(z0, min.z); z1 = MathF.Max(z1, max.z);
        }
        // sweep along the ground axis the shapes spread over most; the order from the last frame is nearly sorted already
        bool alongZ = z1 - z0 > x1 - x0;
        for (int i = 0; i < n; i++)
        {
            ref var s = ref m_Shapes[i];
            s.Left = (alongZ ? s.Min.z : s.Min.x) - s.Radius;
            s.Right = (alongZ ? s.Max.z : s.Max.x) + s.Radius;
        }
        for (int i = 1; i < n; i++)
        {
            int k = m_Order[i];
            float left = m_Shapes[k].Left;
            int j = i - 1;
            while (j >= 0 && m_Shapes[m_Order[j]].Left > left) { m_Order[j + 1] = m_Order[j]; j--; }
            m_Order[j + 1] = k;
        }
        m_Pairs.Clear();
        m_PairKeys.Clear();
        for (int i = 0; i < n; i++)
        {
            int a = m_Order[i];
            var ca = m_Colliders[a];
            for (int j = i + 1; j < n; j++)
            {
                int b = m_Order[j];
                if (m_Shapes[b].Left > m_Shapes[a].Right) break;
                var cb = m_Colliders[b];
                if (!ca.isTrigger && !cb.isTrigger) continue;
                if (!Overlap(m_Shapes[a], m_Shapes[b])) continue;
                var pair = ca.m_Id < cb.m_Id ? new Pair(Key(ca.m_Id, cb.m_Id), ca, cb) : new Pair(Key(cb.m_Id, ca.m_Id), cb, ca);
                m_Pairs.Add(pair);
                m_PairKeys.Add(pair.Key);
            }
        }
        m_Exits.Clear();
        m_Enters.Clear();
        foreach (var gone in m_Previous)
            if (!m_PairKeys.Contains(gone.Key) && gone.A.m_Registered && gone.B.m_Registered) m_Exits.Add(gone);
        foreach (var now in m_Pairs)
            if (!m_PreviousKeys.Contains(now.Key)) m_Enters.Add(now);
        (m_Previous, m_Pairs) = (m_Pairs, m_Previous);
        (m_PreviousKeys, m_PairKeys) = (m_PairKeys, m_PreviousKeys);
        m_Exits.Sort(s_ByKey);
        m_Enters.Sort(s_ByKey);
        m_Events.Clear();
        foreach (var e in m_Exits)
        {
            m_Events.Add((e.A, e.B, false));
            m_Events.Add((e.B, e.A, false));
        }
        foreach (var e in m_Enters)
        {
            m_Events.Add((e.A, e.B, true));
            m_Events.Add((e.B, e.A, true));
        }
        for (int i = 0; i < m_Events.Count; i++)
        {
            var (self, other, enter) = m_Events[i];
            Deliver(self, other, enter);
        }
    }

    private static long Key(int low, int high) => ((long)low << 32) | (uint)high;

    private static bool Overlap(in Shape a, in Shape b)
    {
        float r = a.Radius + b.Radius;
        if (r <= 0f)
            return a.Min.x < b.Max.x && b.Min.x < a.Max.x && a.Min.y < b.Max.y && b.Min.y < a.Max.y && a.Min.z < b.Max.z && b.Min.z < a.Max.z;
        float dx = MathF.Max(0f, MathF.Max(a.Min.x - b.Max.x, b.Min.x - a.Max.x));
        float dy = MathF.Max(0f, MathF.Max(a.Min.y - b.Max.y, b.Min.y - a.Max.y));
        float dz = MathF.Max(0f, MathF.Max(a.Min.z - b.Max.z, b.Min.z - a.Max.z));
        return dx * dx + dy * dy + dz * dz < r * r;
    }

    private static void Deliver(Collider self, Collider other, bool enter)
    {
        if (!self.IsAlive()) return;
        var components = self.sceneObject.m_Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                if (enter) b.CallOnTriggerEnter(other);
                else b.CallOnTriggerExit(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{ex.GetType().Name} in {b.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")}: {ex.Message}\n{ex.StackTrace}", b);
            }
        }
    }

    /// <summary>The nearest collider of the layer mask that the ray meets within <paramref name="maxDistance"/>; a ray starting inside a shape does not meet it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        bool withTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
        float best = maxDistance;
        bool found = false;
        var o = ray.origin;
        var d = ray.direction;
        if (d.sqrMagnitude < 0.5f) return false;
        foreach (var c in m_Colliders)
        {
            if ((layerMask & (1 << c.sceneObject.layer)) == 0 || (c.isTrigger && !withTriggers)) continue;
            c.GetCore(out var min, out var max, out float r);
            if (!RayShape(o, d, min, max, r, out float t, out var normal) || t > best) continue;
            best = t;
            found = true;
            hit = new RaycastHit { point = o + d * t, normal = normal, distance = t, collider = c };
        }
        return found;
    }

    internal static bool RayShape(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float r, out float t, out Vector3 normal)
    {
        if (r <= 0f) return RayBox(o, d, min, max, out t, out normal);
        var axisLength = max - min;
        if (axisLength.sqrMagnitude < 1e-12f) return RaySphere(o, d, min, r, out t, out normal);
        t = float.MaxValue;
        normal = Vector3.zero;
        bool found = false;
        // the side of the capsule: a circle in the two axes across it
        int axis = axisLength.x > 0f ? 0 : axisLength.y > 0f ? 1 : 2;
        float ou = Get(o, (axis + 1) % 3) - Get(min, (axis + 1) % 3), ov = Get(o, (axis + 2) % 3) - Get(min, (axis + 2) % 3);
        float du = Get(d, (axis + 1) % 3), dv = Get(d, (axis + 2) % 3);
        float a = du * du + dv * dv, b = ou * du + ov * dv, c = ou * ou + ov * ov - r * r;
        if (c <= 0f && Get(o, axis) >= Get(min, axis) && Get(o, axis) <= Get(max, axis)) return false;
        if (a > 1e-12f)
        {
            float disc = b * b - a * c;
            if (disc >= 0f)
            {
                float s = (-b - MathF.Sqrt(disc)) / a;
                float along = Get(o, axis) + Get(d, axis) * s;
                if (s >= 0f && along >= Get(min, axis) && along <= Get(max, axis))
                {
                    t = s;
                    var p = o + d * s;
                    var onAxis = Vector3.Max(min, Vector3.Min(max, p));
                    normal = (p - onAxis).normalized;
                    found = true;
                }
            }
        }
        if (RaySphere(o, d, min, r, out float s0, out var n0) && s0 < t) { t = s0; normal = n0; found = true; }
        if (RaySphere(o, d, max, r, out float s1, out var n1) && s1 < t) { t = s1; normal = n1; found = true; }
        return found;
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.x : axis == 1 ? v.y : v.z;

    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 centre, float r, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.zero;
        var m = o - centre;
        float b = Vector3.Dot(m, d), c = m.sqrMagnitude - r * r;
        if (c <= 0f || b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        normal = (o + d * t - centre) / r;
        return true;
    }

    private static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t, out Vector3 normal)
    {
        float near = float.MinValue, far = float.MaxValue;
        int nearAxis = -1;
        float nearSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Get(o, axis), da = Get(d, axis), lo = Get(min, axis), hi = Get(max, axis);
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < lo || oa > hi) { t = 0f; normal = Vector3.zero; return false; }
                continue;
            }
            float t0 = (lo - oa) / da, t1 = (hi - oa) / da;
            float sign = -1f;
            if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1f; }
            if (t0 > near) { near = t0; nearAxis = axis; nearSign = sign; }
            far = MathF.Min(far, t1);
        }
        t = near;
        normal = nearAxis == 0 ? new Vector3(nearSign, 0f, 0f) : nearAxis == 1 ? new Vector3(0f, nearSign, 0f) : new Vector3(0f, 0f, nearSign);
        // inside the box (near below 0) or missed
        return nearAxis >= 0 && near >= 0f && near <= far;
    }
}
